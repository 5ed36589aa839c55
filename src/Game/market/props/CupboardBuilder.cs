using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Puts a department cupboard together on the market floor: the three level looks sharing one material,
/// the empty-shelf sign, the stock text, the highlight, the refill sparkle and the tap area named after
/// the department ("GroceryButton", ...) as the market's taps expect.
/// </summary>
public static class CupboardBuilder
{
    public const string UpgradeState = "Upgrade";
    /// <summary>Seconds of the cupboard's pop when it is upgraded or refilled.</summary>
    public const float UpgradePopTime = 0.6f;

    /// <summary>The tap name of each department's cupboard.</summary>
    public static string TapName(int department) => Departments.CupboardTapNames[Math.Clamp(department, 0, Departments.Count - 1)];

    public static CupboardDetails Build(Scene scene, Node? parent, int department, Vector2 feet)
    {
        Node root = scene.CreateNode(TapName(department), parent);
        root.LocalPosition = feet;
        root.LocalScale = new Vector2(PropSettings.ArtScale);
        var details = new CupboardDetails { myindex = department };

        int looks = department == 0 ? 1 : CupboardDetails.MaxLevel;
        details.CupboardRenderer = new Node[looks];
        for (int i = 0; i < looks; i++)
        {
            Node look = root.AddChild("Level" + (i + 1));
            look.Add(new CupboardLook { Department = department, Level = i + 1, Material = details.storematerial });
            look.SetActive(i == 0);
            details.CupboardRenderer[i] = look;
        }

        // The tutorial's glow: a soft wide halo with a bright rim inside it, drawn over the cupboard's edges
        // (the middle stays clear) and breathing so the eye finds it.
        Node highlight = root.AddChild("HighLighter");
        highlight.LocalPosition = new Vector2(0, (CupboardLook.Height + 60f) * 0.5f);
        Vector2 rim = new(CupboardLook.Width + 40f, CupboardLook.Height + 110f);
        highlight.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = rim + new Vector2(26f), Radius = 42f, Fill = Color.Transparent,
            Outline = Palette.Yellow.WithAlpha(0.4f), OutlineWidth = 30f,
        });
        highlight.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = rim, Radius = 30f, Fill = Color.Transparent,
            Outline = Palette.Yellow, OutlineWidth = 12f,
        });
        highlight.AddComponent<HighlightGlow>();
        highlight.SortingOrder = 5;
        highlight.SetActive(false);
        details.HighLighter = highlight;

        Node panel = root.AddChild("OutOfStockPanel");
        panel.LocalPosition = PropSettings.OutOfStockPanelAt;
        panel.SortingOrder = 2;
        panel.AddComponent<EmptyShelfPanel>();
        panel.SetActive(false);
        details.OutOfStockPanel = panel;

        Node text = root.AddChild("StockLimitText");
        text.LocalPosition = PropSettings.StockTextAt;
        text.SortingOrder = 3;
        details.StockLimitText = text.Add(new TextRenderer
        {
            Size = PropSettings.StockTextSize, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 3f,
        });

        if (department > 0)
        {
            Node sticker = root.AddChild("NextGameSign");
            sticker.LocalPosition = PropSettings.NextGameStickerAt;
            sticker.SortingOrder = 3;
            details.NextGameSticker = sticker.Add(new NextGameSticker { Department = department });
            sticker.SetActive(false);
        }

        Node sparkle = root.AddChild("UpgradePS");
        sparkle.LocalPosition = new Vector2(0, CupboardLook.Height * 0.5f);
        sparkle.SortingOrder = 4;
        details.UpgradePS = sparkle.Add(new ParticleBurst
        {
            BurstCount = 24, MinSpeed = 120f, MaxSpeed = 260f, StartSize = 22f, EndSize = 4f, Shape = ParticleShape.Star,
            Colors = [Palette.Yellow, Palette.CoinGold, Palette.TextLight], Gravity = new Vector2(0, -200f),
        });

        details.CupboardCollider = root.Add(new BoxCollider
        {
            Size = new Vector2(CupboardLook.Width, CupboardLook.Height), Offset = new Vector2(0, CupboardLook.Height * 0.5f),
        });
        root.Add(details);
        var pop = root.AddComponent<Animator>();
        pop.AddState("Still", Clips.Still());
        pop.AddState(UpgradeState, Clips.Squash(0.12f, UpgradePopTime, name: UpgradeState).OnEnd(details.StoreUpgradeAnimationFinished));
        pop.Enabled = false;
        details.UpgradeAnimator = pop;
        return details;
    }
}
