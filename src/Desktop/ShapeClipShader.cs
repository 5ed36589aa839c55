using System.Numerics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Clips drawing to a box, rounded box or ellipse in window pixels, or to everything outside one: a
/// fragment shader measures each pixel's distance to the shape and keeps a one-pixel soft edge (colours
/// are premultiplied, so the edge fades every channel). Loaded on first use; if the driver refuses it,
/// <see cref="Ready"/> stays false and the canvas reports shape clips as not supported.
/// </summary>
internal sealed class ShapeClipShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // shape: centre x, y (window pixels, y down), half width, half height; form: corner radius, ellipse (1) or box (0),
    // outside (1) or inside (0), the window's height (gl_FragCoord counts from the bottom).
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 shape;
        uniform vec4 form;
        out vec4 finalColor;
        void main()
        {
            vec2 p = vec2(gl_FragCoord.x, form.w - gl_FragCoord.y) - shape.xy;
            vec2 h = max(shape.zw, vec2(0.001));
            float dist;
            if (form.y > 0.5)
            {
                vec2 q = p / h;
                dist = (length(q) - 1.0) * min(h.x, h.y);
            }
            else
            {
                float r = min(form.x, min(h.x, h.y));
                vec2 d = abs(p) - (h - vec2(r));
                dist = length(max(d, 0.0)) + min(max(d.x, d.y), 0.0) - r;
            }
            float cover = clamp(0.5 - dist, 0.0, 1.0);
            if (form.z > 0.5) cover = 1.0 - cover;
            if (cover <= 0.0) discard;
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor * cover;
        }
        """;

    private Shader _shader;
    private int _shapeLoc, _formLoc;
    private bool _tried;

    public bool Ready { get; private set; }
    public Shader Shader => _shader;

    public bool Load(Log? log)
    {
        if (_tried) return Ready;
        _tried = true;
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Ready = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!Ready)
        {
            log?.Warn("canvas: the shape-clip shader could not be built; masks clip to their bounds");
            return false;
        }
        _shapeLoc = Raylib.GetShaderLocation(_shader, "shape");
        _formLoc = Raylib.GetShaderLocation(_shader, "form");
        return true;
    }

    public void Set(in ClipShape s, int windowHeight)
    {
        var shape = new Vector4(s.Center.X, s.Center.Y, s.HalfSize.X, s.HalfSize.Y);
        var form = new Vector4(s.Corner, s.Kind == MaskShape.Ellipse ? 1f : 0f, s.Outside ? 1f : 0f, windowHeight);
        Raylib.SetShaderValue(_shader, _shapeLoc, shape, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _formLoc, form, ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        if (Ready) Raylib.UnloadShader(_shader);
        Ready = false;
    }
}
