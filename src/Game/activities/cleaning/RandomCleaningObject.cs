using Korv.Engine;

namespace Korv;

/// <summary>
/// One room the player may find: its root object (hidden until the room is chosen) and the things in it,
/// by kind. Index i of a list is object i of that kind: the hint arrow i points at it.
/// </summary>
public sealed class RandomCleaningObject
{
    public Node? CleningTask;
    /// <summary>Loose objects (tag "CleaningObject").</summary>
    public List<Node> ObjectList = new();
    /// <summary>Crumbs (tag "Particles").</summary>
    public List<Node> particleObject = new();
    public List<Node> liquidObject = new();
    public List<Node> DustObject = new();
    public List<Node> SpiderNetObject = new();
    public List<Node> Water = new();

    /// <summary>The list cleaned by a tool: 0 crumbs, 1 spills, 2 dust, 3 cobwebs, 4 water (null for any other).</summary>
    public List<Node>? ListOfTool(int tool) => tool switch
    {
        0 => particleObject,
        1 => liquidObject,
        2 => DustObject,
        3 => SpiderNetObject,
        4 => Water,
        _ => null,
    };
}

/// <summary>The tags the cleaning room's objects carry.</summary>
public static class CleaningTags
{
    public const string CleaningObject = "CleaningObject";
    public const string Particles = "Particles";
    public const string Liquid = "Liquid";
    public const string Dust = "Dust";
    public const string Net = "Net";
    public const string Water = "Water";

    /// <summary>The tag of the dirt a tool cleans.</summary>
    public static string OfTool(int tool) => tool switch
    {
        0 => Particles,
        1 => Liquid,
        2 => Dust,
        3 => Net,
        _ => Water,
    };
}

/// <summary>An object's tag, as the cleaning code tests it.</summary>
public sealed class CleaningTag : Component
{
    public string Tag { get; set; } = "";

    public static string Of(Node node) => node.GetComponent<CleaningTag>()?.Tag ?? "";
}
