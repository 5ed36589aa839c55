using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The goal panel shown before the clocks start: the goods of this level, the time and the orders to
/// deliver, and a big pulsing play sign with a hand that says "tap to start" without words.
/// </summary>
public static class ServingGoalPanel
{
    public static void Build(Scene scene, TapGameManager m, int department)
    {
        UiPanel panel = Ui.Panel(scene, null, ServingSettings.TargetPanelName, ServingSettings.TargetPanelSize, "", DepartmentArt.Color(department));
        Node root = panel.Node;
        root.SortingOrder = ServingSettings.TargetPanelOrder;
        root.AddComponent<TargetPanelTap>();
        m.TargetPanel = panel;
        float h = ServingSettings.TargetPanelSize.Y;

        Node badge = scene.CreateUiNode("TargetPanelBadge", root);
        badge.LocalPosition = new Vector2(0, h * 0.5f - 10);
        badge.Add(new DepartmentIcon { Department = department, Size = 120f, OnTile = true });

        // One picture group per department; only this department's exists in its scene.
        Node goods = scene.CreateUiNode("TragetPanelItemsObject", root);
        goods.LocalPosition = new Vector2(0, 150);
        goods.Add(new TargetGoodsLook { Manager = m });
        m.TragetPanelItemsObject = goods;

        Node time = scene.CreateUiNode("TargetTime", root);
        time.LocalPosition = new Vector2(-230, 20);
        time.Add(new ServingClockLook { Radius = 40f, Accent = Palette.Green });
        m.TargetPanelText_Second = Ui.Label(scene, root, "TargetPanelText_Second", new Vector2(-170, 18), "", ServingSettings.TargetTextSize,
            Palette.TextDark, TextAlign.Left);

        Node orders = scene.CreateUiNode("TargetOrders", root);
        orders.LocalPosition = new Vector2(-230, -95);
        orders.Add(new TicketIcon { Size = 96f, Accent = DepartmentArt.Color(department) });
        m.TargetPanelText_Order = Ui.Label(scene, root, "TargetPanelText_Order", new Vector2(-170, -97), "", ServingSettings.TargetTextSize,
            Palette.TextDark, TextAlign.Left);

        Node play = scene.CreateUiNode("TapToStart", root);
        play.LocalPosition = new Vector2(0, -225);
        play.Add(new ButtonLook { Size = new Vector2(260, 110), Color = Palette.Green, Icon = UiIcon.Play, IconSize = 70f });
        play.AddComponent<Animator>().AddState(ServingLook.PulseState, ServingLook.Stepped(play, Clips.Pulse(0.08f, 0.9f)));
        Node hand = scene.CreateUiNode("TapToStartHand", play);
        hand.LocalPosition = new Vector2(70, -20);
        hand.LocalScale = new Vector2(0.7f);
        hand.Add(new TapHandLook());
        ServingLook.Hand(hand);
    }
}

/// <summary>The goods of this level in a row on a little shelf strip.</summary>
public sealed class TargetGoodsLook : Drawable
{
    public TapGameManager? Manager { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        List<GoodId>? goods = Manager?.ItemSprite;
        if (goods == null || goods.Count == 0) return;
        float size = ServingSettings.TargetGoodSize, gap = size * 1.08f;
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float width = gap * goods.Count;
        p.SBox(0, -size * 0.5f - 6, width + 20, 18, 9, new Color(0xC9, 0x8A, 0x55));
        for (int i = 0; i < goods.Count; i++)
        {
            float x = (i - (goods.Count - 1) * 0.5f) * gap;
            c.SetTransform(Matrix3x2.CreateTranslation(x, 0) * m);
            GoodsArt.Draw(c, goods[i], size, alpha);
        }
        c.SetTransform(m);
    }
}

/// <summary>The order ticket on its own node (the goal panel's "orders" line).</summary>
public sealed class TicketIcon : Drawable
{
    public float Size { get; set; } = 80f;
    public Color Accent { get; set; } = Palette.Orange;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        OrderTicket.Draw(new Pen(c, alpha), Size, Accent);
    }
}
