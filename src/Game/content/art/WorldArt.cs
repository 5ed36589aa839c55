using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// World objects whose drawings are designed in reference pixels: a node where the object stands, on its
/// layer and order, with the drawing on an "Art" child scaled from pixels to the scene's world units.
/// </summary>
public static class WorldArt
{
    public static Node Create(Scene scene, Node? parent, string name, Vector2 at, int layer, int order, Drawable look, float artScale)
    {
        Node n = scene.CreateNode(name, parent);
        n.LocalPosition = at;
        n.SortingLayer = layer;
        n.SortingOrder = order;
        Node art = scene.CreateNode("Art", n);
        art.LocalScale = new Vector2(artScale);
        art.Add(look);
        return n;
    }
}
