using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// What the gate shows and where: the purple ribbon, the sum in big dark figures, the answer's boxes,
/// the pad of ten blue digits in two rows and, once the answer is right, the green button to hold with
/// its bar. Numbers are the biggest things on the card; the few words are for the grown-up.
/// </summary>
public sealed class GrownUpGateLook
{
    private const int MaxDigits = 3;

    private PanelLook _panel = null!;
    private TextRenderer _question = null!, _holdLine = null!;
    private readonly Node[] _boxes = new Node[MaxDigits];
    private readonly TextRenderer[] _boxDigits = new TextRenderer[MaxDigits];
    private readonly ShapeRenderer[] _boxShapes = new ShapeRenderer[MaxDigits];
    private Node _keys = null!, _holdStep = null!;
    private TextRenderer _holdWord = null!;
    private GrownUpGateSettings _s = null!;

    public GateHoldButton Hold { get; private set; } = null!;

    internal static GrownUpGateLook Build(Scene scene, Node root, PanelLook panel, GrownUpGateSettings s, GrownUpGatePanel gate)
    {
        var look = new GrownUpGateLook { _panel = panel, _s = s };
        // The card takes the taps that miss its buttons: a slip of the finger on the card is not a "no".
        Node card = scene.CreateUiNode(GrownUpGatePanel.CardName, root);
        card.Add(new BoxCollider { Size = s.CardSize });

        look._question = Ui.Label(scene, root, "GateQuestion", new Vector2(0, s.QuestionY), "", s.QuestionSize, Palette.TextDark);
        for (int i = 0; i < MaxDigits; i++)
        {
            Node box = scene.CreateUiNode("GateAnswerBox" + i, root);
            look._boxShapes[i] = box.Add(new ShapeRenderer
            {
                Size = s.BoxSize, Radius = 28, Fill = Palette.Cream, Outline = Palette.OutlineOf(Palette.Wall), OutlineWidth = 5,
            });
            Node digit = scene.CreateUiNode("GateAnswerDigit", box);
            look._boxDigits[i] = digit.Add(new TextRenderer { Size = s.DigitSize, Color = Palette.TextDark });
            look._boxes[i] = box;
        }

        look._keys = scene.CreateUiNode("GateKeys", root);
        for (int k = 0; k < 10; k++)
        {
            // A phone's order: 1 to 5 on top, 6 to 9 and 0 below.
            int digit = (k + 1) % 10;
            var at = new Vector2((k % 5 - 2) * s.KeyPitch.X, s.KeysTopY - (k / 5) * s.KeyPitch.Y);
            Ui.Button(scene, look._keys, GrownUpGatePanel.KeyNames[digit], at, s.KeySize, digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Palette.Blue, () => gate.Key(digit), labelSize: s.KeyLabelSize);
        }

        look._holdStep = scene.CreateUiNode("GateHoldStep", root);
        look._holdLine = Ui.Label(scene, look._holdStep, "GateHoldLine", new Vector2(0, s.HoldLineY), "", s.LineSize, Palette.TextDark);
        Node hold = scene.CreateUiNode(GrownUpGatePanel.HoldName, look._holdStep);
        hold.LocalPosition = new Vector2(0, s.HoldY);
        hold.Add(new ButtonLook { Size = s.HoldSize, Color = Palette.Green });
        hold.Add(new BoxCollider { Size = s.HoldSize });
        look.Hold = hold.AddComponent<GateHoldButton>();
        look.Hold.Configure(gate, s);
        Node bar = scene.CreateUiNode("GateHoldBar", hold);
        bar.LocalPosition = new Vector2(0, UiArt.FaceCenter(s.HoldSize.Y, ButtonState.Normal).Y - s.HoldSize.Y * 0.22f);
        look.Hold.Bar = bar.Add(new GateHoldBar { Size = s.HoldBarSize });
        bar.Add(new FaceFollower { Height = s.HoldSize.Y });
        // The word sits on the upper half of the face, the bar on the lower; both sink with the face.
        float faceY = UiArt.FaceCenter(s.HoldSize.Y, ButtonState.Normal).Y;
        look._holdWord = Ui.Label(scene, hold, "GateHoldWord", new Vector2(0, faceY + s.HoldSize.Y * 0.14f), "", s.HoldLabelSize, Palette.TextLight);
        look._holdWord.Node.Add(new FaceFollower { Height = s.HoldSize.Y });

        Ui.Button(scene, root, GrownUpGatePanel.CloseName, new Vector2(s.CardSize.X * 0.5f - 40, s.CardSize.Y * 0.5f - 30),
            s.CloseSize, "", Palette.Red, gate.CloseButton, UiIcon.Close);
        look._holdStep.SetActive(false);
        return look;
    }

    /// <summary>A fresh question: empty boxes for its digits, the pad up, the hold step away.</summary>
    internal void ShowAnswerStep(GateQuestion q)
    {
        _panel.Title = LocalizationService.Get(StringKeys.GateTitle);
        _question.Text = q.Text;
        int n = Math.Min(q.Digits.Length, MaxDigits);
        float pitch = _s.BoxSize.X + _s.BoxGap;
        for (int i = 0; i < MaxDigits; i++)
        {
            _boxes[i].SetActive(i < n);
            _boxes[i].LocalPosition = new Vector2((i - (n - 1) * 0.5f) * pitch, _s.BoxY);
            _boxDigits[i].Text = "";
            _boxShapes[i].Fill = Palette.Cream;
        }
        _keys.SetActive(true);
        _holdStep.SetActive(false);
        Hold.ResetHold();
    }

    internal void ShowDigit(int index, int digit)
    {
        if (index >= MaxDigits) return;
        _boxDigits[index].Text = GrownUpGatePanel.KeyNames[digit][^1..];
        _boxShapes[index].Fill = Palette.Yellow.Lighten(0.5f);
    }

    /// <summary>The answer is in: the pad goes and the button to hold takes its place.</summary>
    internal void ShowHoldStep()
    {
        for (int i = 0; i < MaxDigits; i++) _boxShapes[i].Fill = Palette.Green.Lighten(0.55f);
        _holdLine.Text = LocalizationService.Get(StringKeys.GateHoldLine);
        _holdWord.Text = LocalizationService.Get(StringKeys.GateHoldButton);
        _keys.SetActive(false);
        _holdStep.SetActive(true);
        Hold.ResetHold();
    }
}

/// <summary>The hold button's bar: fills while the button is held and drains when it is let go.</summary>
public sealed class GateHoldBar : Drawable
{
    public Vector2 Size { get; set; } = new(560, 40);
    public float Fraction { get; set; }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawProgressBar(canvas, Size.X, Size.Y, Fraction, Palette.Yellow, alpha);
    }
}
