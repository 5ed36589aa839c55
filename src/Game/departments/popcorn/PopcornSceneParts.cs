/*
 * Builds the nodes of the popcorn scene and hands them to the PopCornManager through its fields,
 * its AnimatedObjects slots and its list of flavour-tinted looks. PoppingSetUp, ToppingSetUp and
 * Pours run in that order from PopcornScene.Build, and Pours needs the box that ToppingSetUp put
 * in the tinted list. PopcornItems.Build comes after them, as it hangs the start button on the
 * machine stored here. Animated looks get their clock from the animator on their own or a
 * neighbouring node, so nodes are made first and wired afterwards.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The pieces of the popcorn scene: the two machine set-ups, the animated objects and the step items.</summary>
internal static class PopcornSceneParts
{
    private const float S = PopcornSettings.ArtScale;

    /// <summary>A world point from a point in art pixels.</summary>
    public static Vector2 W(Vector2 pixels) => pixels * S;

    /// <summary>
    /// The position is in art pixels relative to the parent, or to the scene when there is none.
    /// The returned node carries position and animator, while the look sits on its first child,
    /// which is why callers reach it through GetChild(0).
    /// </summary>
    public static Node Art(Scene scene, Node? parent, string name, Vector2 atPixels, int layer, int order, Drawable look) =>
        WorldArt.Create(scene, parent, name, W(atPixels), layer, order, look, S);

    /// <summary>The popping machine with its cabinet's heap, kernels, smoke, the empty box and the scoop's run.</summary>
    public static void PoppingSetUp(Scene scene, PopCornManager m)
    {
        Node setUp = scene.CreateNode("PopCornMachine");
        m.PopCornMachine = setUp;

        var look = new PopcornMachineLook();
        Node machine = Art(scene, setUp, "Machine", PopcornSettings.MachineAt, PopcornSettings.MachineLayer, 0, look);

        Node heap = Art(scene, machine, "PoppedCorn", Vector2.Zero, PopcornSettings.MachineLayer, 2, new PoppedCornLook());
        // The heap's clip lasts only the part of the machine's run left after popping starts, so
        // heap and run end together if the heap is switched on at PopOnAt.
        heap.GetChild(0)!.GetRequired<PoppedCornLook>().Grow =
            PopcornAnimations.OneShot(heap, "machinepopcorn", PopcornSettings.MachineTime - PopcornSettings.PopOnAt, -1f);
        heap.SetActive(false);

        // The kernels burst out of the kettle and fall inside the glass only.
        Node glass = scene.CreateNode("Glass", machine);
        glass.SortingLayer = PopcornSettings.MachineLayer;
        glass.SortingOrder = 3;
        float glassHeight = PopcornMachineLook.GlassTop - PopcornMachineLook.GlassBottom;
        // The mask covers the glass exactly: 236 * 2 = 472 pixels wide and 580 - 200 = 380 tall,
        // centred at 200 + 190 = 390 above the machine's base.
        glass.Add(new Mask
        {
            Size = new Vector2(PopcornMachineLook.GlassHalf * 2f, glassHeight) * S,
            Offset = new Vector2(0, PopcornMachineLook.GlassBottom + glassHeight * 0.5f) * S,
        });
        Node kernels = scene.CreateNode("PoppingKernels", glass);
        // Scaling the node lets the speeds, sizes and gravity below be written in art pixels.
        kernels.LocalScale = new Vector2(S);
        kernels.LocalPosition = W(PopcornMachineLook.Kettle + new Vector2(0, 20));
        // A kernel shot straight up at 470 under gravity 1100 climbs about 470 * 470 / 2200 = 100
        // pixels, from 460 to 560, just below the glass top at 580. Raise the speed and the mask
        // starts cutting kernels off.
        ParticleBurst popping = kernels.Add(new ParticleBurst(90)
        {
            BurstCount = 12, Rate = 34f, MinSpeed = 260f, MaxSpeed = 470f, Direction = 90f, Spread = 150f,
            Gravity = new Vector2(0, -1100f), MinLifetime = 0.9f, MaxLifetime = 1.25f, StartSize = 30f, EndSize = 34f,
            FadeOut = false, EmitRadius = 30f,
            Colors = [PopcornItemArt.Popped, Palette.Cream, PopcornItemArt.ButterYellow],
        });

        // Made before the kettle and the sign, since both read this animator to tell whether the
        // machine is running.
        Animator run = PopcornAnimations.Machine(machine, popping);
        // The kettle and the sign move on their own over the kept machine; the heap and kernels stay in front.
        Art(scene, machine, "Kettle", Vector2.Zero, PopcornSettings.MachineLayer, 1, new PopcornKettleLook { Run = run });
        Node sign = Art(scene, machine, "Sign", PopcornMachineLook.Sign, PopcornSettings.MachineLayer, 1, new PopcornSignLook());
        // The bounce rewrites the sign's position on each update as Rest plus an offset, so Rest
        // must be taken after the sign is placed.
        sign.Add(new PopcornSignBounce { Run = run, Rest = sign.LocalPosition });

        Node smoke = Art(scene, machine, "Smoke", Vector2.Zero, PopcornSettings.EffectLayer, 0,
            new PopcornSmokeLook { From = PopcornMachineLook.Kettle });
        smoke.GetChild(0)!.GetRequired<PopcornSmokeLook>().Clock = PopcornAnimations.OneShot(smoke, "smoke", PopcornSettings.SmokeTime, -1f);
        smoke.SetActive(false);

        Art(scene, setUp, "EmptyBox", PopcornSettings.BoxAt, PopcornSettings.MachineLayer, 5, new PopcornEmptyBoxLook());
        // These points are absolute art pixels because the node sits at zero. Dip is 300 above the
        // machine's base, inside the grown heap, whose top row lies at 220 + 3 * 140 / 4 = 325.
        var fillLook = new PopcornFillBoxLook
        {
            From = PopcornSettings.ItemAt, Dip = PopcornSettings.MachineAt + new Vector2(60, 300), Box = PopcornSettings.BoxAt,
        };
        Node fill = Art(scene, setUp, "FillBox", Vector2.Zero, PopcornSettings.EffectLayer, 2, fillLook);
        fillLook.Clock = PopcornAnimations.OneShot(fill, "fillbox", PopcornSettings.FillBoxTime, PopcornSettings.FillBoxDropAt);
        fill.SetActive(false);

        m.AnimatedObjects[PopCornManager.Machine] = machine;
        m.AnimatedObjects[PopCornManager.PoppedCorn] = heap;
        m.AnimatedObjects[PopCornManager.Smoke] = smoke;
        m.AnimatedObjects[PopCornManager.FillBox] = fill;

        // The flash has no parent, so hiding either machine set-up leaves it showing across the
        // change.
        var flashLook = new PopcornFlashLook { At = PopcornSettings.MachineAt + new Vector2(0, 320) };
        Node flash = Art(scene, null, "Flash", Vector2.Zero, PopcornSettings.EffectLayer, 10, flashLook);
        flashLook.Clock = PopcornAnimations.OneShot(flash, "blink", PopcornSettings.FlashTime, -1f);
        flash.SetActive(false);
        m.AnimatedObjects[PopCornManager.Flash] = flash;
    }

    /// <summary>The topping set-up: the full box under the topping machine, hidden until the machines change.</summary>
    public static void ToppingSetUp(Scene scene, PopCornManager m)
    {
        Node setUp = scene.CreateNode("TopinsMachine");
        m.TopinsMachine = setUp;
        var box = new PopcornBoxLook { Manager = m };
        Art(scene, setUp, "ToppingBox", PopcornSettings.ToppingBoxAt, PopcornSettings.MachineLayer, 0, box);
        // Being in this list lets the box take the flavour's colour, and it is also how Pours
        // finds the box.
        m.PopCornFlavourBottle.Add(box);

        Node dispenser = Art(scene, setUp, "ToppingMachine", PopcornSettings.DispenserAt, PopcornSettings.MachineLayer, 4,
            new PopcornDispenserLook { Manager = m });
        Node nozzle = scene.CreateNode("Sprinkles", dispenser);
        nozzle.LocalScale = new Vector2(S);
        nozzle.LocalPosition = W(new Vector2(0, -90));
        nozzle.SortingOrder = 5;
        ParticleBurst sprinkle = nozzle.Add(new ParticleBurst(80)
        {
            BurstCount = 10, Rate = 50f, MinSpeed = 80f, MaxSpeed = 200f, Direction = -90f, Spread = 50f,
            Gravity = new Vector2(0, -700f), MinLifetime = 0.45f, MaxLifetime = 0.7f, StartSize = 16f, EndSize = 12f,
            Colors = [PopcornSettings.ToppingColors[0]], Shape = ParticleShape.Confetti,
        });
        Animator machine = PopcornAnimations.ToppingMachine(dispenser, sprinkle);
        // The box follows the dispenser's animator, so its topping keeps time with the machine
        // above it.
        box.ToppingClock = machine;
        m.AnimatedObjects[PopCornManager.ToppingMachine] = dispenser;
        setUp.SetActive(false);
    }

    /// <summary>The corn, oil, butter and flavour carried from their tap to the kettle or the box and poured.</summary>
    public static void Pours(Scene scene, PopCornManager m)
    {
        // The landing point is 480 above the machine's base, a little over the kettle's lid.
        Vector2 kettle = PopcornSettings.MachineAt + PopcornMachineLook.Kettle + new Vector2(30, 40);
        // Tipped by 105 degrees, the mouth (0, 92) turns to about (-89, -24), so the kernels leave
        // 171 right of the target and 46 above it.
        Pour(scene, m, PopCornManager.CornPour, "corn", names.CornSeed, PopcornSettings.CornTime, PopcornSettings.CornDropAt,
            new PopcornPourLook { From = PopcornSettings.ItemAt, PourAt = kettle + new Vector2(260, 70), Tilt = 105, Mouth = new(0, 92), Target = kettle, Kernels = true });
        Pour(scene, m, PopCornManager.OilPour, "oil", names.OilBottle, PopcornSettings.OilTime, PopcornSettings.OilDropAt,
            new PopcornPourLook { From = PopcornSettings.ItemAt, PourAt = kettle + new Vector2(240, 50), Tilt = 112, Mouth = new(0, 124), Target = kettle });
        // The butter tips less, and its mouth is the dish's left rim, where the block slides off.
        Pour(scene, m, PopCornManager.Butter, "butter", names.ButterCup, PopcornSettings.ButterTime, PopcornSettings.ButterDropAt,
            new PopcornPourLook { From = PopcornSettings.ItemAt, PourAt = kettle + new Vector2(250, 60), Tilt = 55, Mouth = new(-100, 10), Target = kettle });

        Vector2 boxTop = PopcornSettings.ToppingBoxAt + new Vector2(0, 330);
        var flavour = new PopcornPourLook
        {
            From = PopcornSettings.ItemAt, PourAt = boxTop + new Vector2(230, 200), Tilt = 130, Mouth = new(0, 126), Target = boxTop,
        };
        Node pour = Pour(scene, m, PopCornManager.FlavourPour, "flavour", names.Flavour, PopcornSettings.FlavourTime, PopcornSettings.FlavourDropAt, flavour);
        m.PopCornFlavourBottle.Add(flavour);
        // The box reads the bottle's own clock, so its colouring follows the pour.
        foreach (PopcornBoxLook box in BoxesOf(m)) box.FlavourClock = pour.GetComponent<Animator>();

        // It must be a direct child of the pour, because PopcornDropsWhilePouring looks for the
        // animator on its parent.
        Node drops = scene.CreateNode("FlavourDrops", pour);
        drops.LocalScale = new Vector2(S);
        drops.LocalPosition = W(boxTop);
        drops.SortingOrder = 3;
        // Burst and rate are zero because the component below emits the drops itself, only between
        // 0.4 and 0.8 of the clip, within the time the stream is drawn.
        ParticleBurst ps = drops.Add(new ParticleBurst(40)
        {
            BurstCount = 0, Rate = 0f, MinSpeed = 60f, MaxSpeed = 180f, Direction = 90f, Spread = 140f,
            Gravity = new Vector2(0, -500f), MinLifetime = 0.4f, MaxLifetime = 0.7f, StartSize = 22f, EndSize = 10f,
            Colors = [PopcornSettings.PopCornFlavourColor[0]],
        });
        drops.Add(new PopcornDropsWhilePouring { Drops = ps, From = 0.4f, To = 0.8f });
        m.PopCornParticleSystem.Add(ps);
    }

    /// <summary>
    /// The list also holds the flavour bottle's pour look, which is skipped here.
    /// </summary>
    private static IEnumerable<PopcornBoxLook> BoxesOf(PopCornManager m)
    {
        foreach (IFlavourTinted t in m.PopCornFlavourBottle)
            if (t is PopcornBoxLook box) yield return box;
    }

    /// <summary>
    /// Sets the look's Item and Clock itself, so callers leave them out. The node stays at zero
    /// because the look draws in absolute pixels.
    /// </summary>
    private static Node Pour(Scene scene, PopCornManager m, int index, string itemName, names item, float time, float dropAt, PopcornPourLook look)
    {
        look.Item = item;
        Node n = Art(scene, null, "Pour_" + itemName, Vector2.Zero, PopcornSettings.EffectLayer, 4, look);
        look.Clock = PopcornAnimations.OneShot(n, itemName, time, dropAt);
        n.SetActive(false);
        m.AnimatedObjects[index] = n;
        return n;
    }
}
