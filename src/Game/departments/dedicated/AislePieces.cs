using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The pieces both aisle games build the same way: the shop trolley riding with the view (its basket's
/// front bars drawn over the goods inside), the swiping hand that shows how to drag the aisle, and the star
/// burst at a collected product.
/// </summary>
public static class AislePieces
{
    /// <summary>The trolley under the camera; returns its art node, which the trolley's animator goes on.</summary>
    public static Node Trolley(Scene scene, Node cam, string name, Vector2 at, int layer, float scale, int frontLayer, int frontOrder)
    {
        Node trolley = WorldArt.Create(scene, cam, name, at, layer, 0, new ShopTrolleyLook(), DedicatedSettings.ArtScale);
        Node art = trolley.GetChild(0)!;
        art.LocalScale = new Vector2(DedicatedSettings.ArtScale * scale);
        Node front = WorldArt.Create(scene, art, "TrollyFront", Vector2.Zero, frontLayer, frontOrder, new ShopTrolleyLook { Front = true }, 1f);
        front.GetChild(0)!.LocalScale = Vector2.One;
        return art;
    }

    /// <summary>The hand sliding side to side under the camera, hidden until the game shows it.</summary>
    public static Node SwipeHand(Scene scene, Node cam, string name, Vector2 at, float period, float distance)
    {
        Node hand = scene.CreateNode(name, cam);
        hand.LocalPosition = at;
        hand.SortingLayer = DedicatedSettings.HandLayer;
        Node picture = scene.CreateNode("Hand", hand);
        picture.LocalScale = new Vector2(DedicatedSettings.ArtScale);
        picture.Add(new TapHandLook());
        hand.AddComponent<Animator>().AddState("Swipe", new AnimationClip("Swipe", period, loop: true, sample: t =>
            Pose.Identity with { Offset = new Vector2(distance * MathF.Sin(MathF.PI * 2f * t / period), 0f) }));
        hand.SetActive(false);
        return hand;
    }

    /// <summary>The burst of stars a collected product gives off (played where it stood).</summary>
    public static ParticleBurst CollectBurst(Scene scene, int layer)
    {
        Node n = scene.CreateNode("CollectParticle");
        n.SortingLayer = layer;
        return n.Add(new ParticleBurst(40)
        {
            BurstCount = 24, MinSpeed = 2f, MaxSpeed = 5f, Gravity = new Vector2(0, -6f), MinLifetime = 0.4f, MaxLifetime = 0.7f,
            StartSize = 0.22f, EndSize = 0.05f, Shape = ParticleShape.Star, WorldSpace = true,
            Colors = [Palette.Yellow, Palette.CoinGold, Palette.TextLight],
        });
    }
}
