using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A handful of coins that leap from the node's place on the canvas and fly in an arc to the wallet's
/// coin, one after the other, growing and shrinking on the way. Fixed arrays: playing allocates nothing.
/// </summary>
public sealed class CleaningCoinFlight : Drawable
{
    private readonly float[] _age = new float[CleaningSettings.CoinFlightCoins];
    private readonly float[] _lift = new float[CleaningSettings.CoinFlightCoins];
    private bool _playing;

    /// <summary>Where the coins go, on the canvas (the wallet's coin icon).</summary>
    public Node? Target { get; set; }

    public bool IsPlaying => _playing;

    public void Play()
    {
        for (int i = 0; i < _age.Length; i++)
        {
            _age[i] = -i * CleaningSettings.CoinFlightStagger;
            _lift[i] = Random.Range(120f, 260f);
        }
        _playing = true;
    }

    protected override void Update()
    {
        if (!_playing) return;
        bool any = false;
        for (int i = 0; i < _age.Length; i++)
        {
            _age[i] += DeltaTime;
            if (_age[i] < CleaningSettings.CoinFlightTime) any = true;
        }
        _playing = any;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (!_playing) return;
        Vector2 from = Node.Position;
        Vector2 to = Target != null ? Target.Position : from + new Vector2(0, 200);
        // The path is worked out on the canvas, then each coin is drawn back in this node's own space.
        Matrix3x2.Invert(Node.WorldMatrix, out Matrix3x2 toLocal);
        for (int i = 0; i < _age.Length; i++)
        {
            float t = _age[i] / CleaningSettings.CoinFlightTime;
            if (t < 0f || t >= 1f) continue;
            float e = Easing.Apply(Ease.EaseInOutQuad, t);
            Vector2 mid = (from + to) * 0.5f + new Vector2(0, _lift[i]);
            Vector2 a = Vector2.Lerp(from, mid, e), b = Vector2.Lerp(mid, to, e);
            Vector2 p = Vector2.Lerp(a, b, e);
            float size = CleaningSettings.CoinFlightSize * (1f + 0.35f * MathF.Sin(MathF.PI * t));
            Vector2 local = Vector2.Transform(p, toLocal);
            canvas.SetTransform(Matrix3x2.CreateTranslation(local) * localToScreen);
            UiArt.DrawCoin(canvas, size, alpha * (t > 0.85f ? (1f - t) / 0.15f : 1f));
        }
    }
}
