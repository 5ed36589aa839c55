using System.Numerics;
using Korv.Engine;
using W = Korv.SpinWheelSettings;

namespace Korv;

/// <summary>
/// Builds the wheel's panel in a scene: the card over its dimmed backdrop, the wheel with its eight prize
/// segments, the pointer, the spin, request and close buttons, the prize plate and the flying money. A
/// scene without a wallet of its own (the home screen) gets one on the panel, so the prize is seen
/// arriving in the balances.
/// </summary>
public static class SpinWheelBuilder
{
    public static SpinWheelRandom Build(Scene scene, Node? parent, CashManager? wallet)
    {
        string title = LocalizationService.Get(StringKeys.PromoWheelTitle);
        UiPanel panel = Ui.Panel(scene, parent, W.PanelName, W.PanelSize, title, Palette.Purple);
        Node root = panel.Node;
        root.LocalPosition = W.PanelAt;
        root.SortingOrder = W.PanelSortingOrder;
        root.Add(new LocalizedText { Key = StringKeys.PromoWheelTitle });
        // The backdrop is centred on the panel: moved with it, it must still cover the whole canvas.
        root.GetRequired<BoxCollider>().Offset = -W.PanelAt;

        var wheel = new SpinWheelRandom { Panel = panel };

        Node wheelNode = scene.CreateUiNode(W.WheelName, root);
        wheelNode.LocalPosition = W.WheelAt;
        wheelNode.LocalRotation = W.RestRotation;
        wheelNode.Add(new WheelFaceLook());
        wheel.Wheel = wheelNode;
        for (int i = 0; i < W.SegmentCount; i++) wheel.PrizeText[i] = Segment(scene, wheelNode, i);
        Node glow = scene.CreateUiNode("WinGlow", wheelNode);
        glow.Add(new WinGlowLook());
        glow.AddComponent<GlowPulse>();
        glow.SetActive(false);
        wheel.WinGlow = glow;

        Node pointer = scene.CreateUiNode(W.PointerName, root);
        pointer.LocalPosition = W.WheelAt + new Vector2(0, W.WheelRadius + 46f);
        pointer.Add(new WheelPointerLook());
        wheel.pointer = pointer;

        UiButton spin = Ui.Button(scene, root, W.SpinButtonName, W.SpinButtonAt, W.SpinButtonSize, "", Palette.Green, wheel.SpinButton, UiIcon.Play);
        PanelWords.Label(spin.Node, StringKeys.Spin, 60f);
        spin.Node.AddComponent<Breathing>();
        wheel.SpinButtonUI = spin.Node;
        UiButton request = Ui.Button(scene, root, W.RequestButtonName, W.SpinButtonAt, W.SpinButtonSize, "", Palette.Blue, wheel.RequestVideo, UiIcon.Refresh);
        PanelWords.Label(request.Node, StringKeys.WatchVideo, 48f);
        wheel.RequestButtonUI = request.Node;
        UiButton close = Ui.Button(scene, root, W.CloseButtonName, W.CloseAt, W.CloseSize, "", Palette.Red, wheel.CloseButton, UiIcon.Close);
        wheel.CloseButtonUI = close.Node;

        BuildPrizePlate(scene, root, wheel);

        if (wallet == null)
        {
            // The home screen shows no balances of its own: the wheel brings them, above its backdrop.
            wallet = WalletTopPanel.Build(scene, root, WalletSettings.TopPanelAt - W.PanelAt);
        }
        wheel.Wallet = wallet;
        wheel.Flight = WheelPrizeFlight.Build(scene, root);

        root.Add(wheel);
        return wheel;
    }

    /// <summary>One prize: its icon near the rim and its number inside, both reading outwards along the segment's middle.</summary>
    private static TextRenderer Segment(Scene scene, Node wheel, int i)
    {
        Node seg = scene.CreateUiNode("Segment" + i, wheel);
        seg.LocalRotation = WheelGeometry.SegmentCentre(i) - 90f;

        Node icon = scene.CreateUiNode("SegmentIcon" + i, seg);
        icon.LocalPosition = new Vector2(0, W.WheelRadius * W.IconRadius);
        icon.Add(new WalletIconLook { Icon = WheelGeometry.PaysCash(i) ? WalletIcon.Note : WalletIcon.Coin, Size = W.IconSize });

        TextRenderer text = Ui.Label(scene, seg, "PrizeText" + i, new Vector2(0, W.WheelRadius * W.NumberRadius), "0", W.NumberSize, Palette.TextLight);
        text.OutlineColor = WheelFaceLook.SegmentColors[i].Darken(0.5f);
        text.OutlineWidth = 4f;
        text.Node.Add(new FitText { MaxWidth = W.NumberRoom, MaxSize = W.NumberSize });
        return text;
    }

    private static void BuildPrizePlate(Scene scene, Node root, SpinWheelRandom wheel)
    {
        Node plate = scene.CreateUiNode("PrizePlate", root);
        plate.LocalPosition = W.PrizePlateAt;
        plate.Add(new WalletPlateLook { Size = W.PrizePlateSize, Rim = Palette.CoinGold });
        Node icon = scene.CreateUiNode("PrizePlateIcon", plate);
        icon.LocalPosition = new Vector2(-W.PrizePlateSize.X * 0.5f + 70f, 0);
        wheel.PrizePlateIcon = icon.Add(new WalletIconLook { Icon = WalletIcon.Coin, Size = 90f });
        wheel.PrizePlateText = Ui.Label(scene, plate, "PrizePlateText", new Vector2(50, 4), "", 72f, Palette.CoinGold);
        wheel.PrizePlateText.OutlineWidth = 4f;
        plate.SetActive(false);
        wheel.PrizePlate = plate;
    }
}

/// <summary>The winning segment's light breathes while its prize is paid.</summary>
public sealed class GlowPulse : Component
{
    private float _t;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        _t += DeltaTime;
        Node.Alpha = 0.55f + 0.45f * MathF.Sin(_t * 7f);
    }
}
