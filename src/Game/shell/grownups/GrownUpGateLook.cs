using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// What the gate shows and where: the purple ribbon; on the left a telephone's pad of big blue digits; on
/// the right the sum in big dark figures, the boxes its answer goes into and the button to hold, grey until
/// the answer is in, then green with its bar. Numbers are the biggest things on the card; the few words
/// are for the grown-up.
/// </summary>
public sealed class GrownUpGateLook
{
    private const int MaxDigits = 4;
    private static readonly string[] DigitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private GrownUpGateSettings _s = null!;
    private PanelLook _panel = null!;
    private TextRenderer _question = null!, _line = null!, _holdWord = null!;
    private readonly Node[] _boxes = new Node[MaxDigits];
    private readonly TextRenderer[] _boxDigits = new TextRenderer[MaxDigits];
    private readonly ShapeRenderer[] _boxShapes = new ShapeRenderer[MaxDigits];

    public GateHoldButton Hold { get; private set; } = null!;

    internal static GrownUpGateLook Build(Scene scene, Node root, PanelLook panel, GrownUpGateSettings s, GrownUpGatePanel gate)
    {
        var look = new GrownUpGateLook { _panel = panel, _s = s };
        // The card takes the taps that miss its buttons: a slip of the finger on the card is not a "no".
        Node card = scene.CreateUiNode(GrownUpGatePanel.CardName, root);
        card.Add(new BoxCollider { Size = s.CardSize });

        Pad(scene, root, s, gate);
        look._question = Ui.Label(scene, root, "GateQuestion", new Vector2(s.RightX, s.QuestionY), "", s.QuestionSize, Palette.TextDark);
        look._question.Node.Add(new FitText { MaxWidth = s.RightWidth, MaxSize = s.QuestionSize });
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
        look._line = Ui.Label(scene, root, "GateHoldLine", new Vector2(s.RightX, s.LineY), "", s.LineSize, Palette.TextDark);
        look._line.Node.Add(new FitText { MaxWidth = s.RightWidth, MaxSize = s.LineSize });
        look.HoldButton(scene, root, gate);

        Ui.Button(scene, root, GrownUpGatePanel.CloseName, new Vector2(s.CardSize.X * 0.5f - 40, s.CardSize.Y * 0.5f - 30),
            s.CloseSize, "", Palette.Red, gate.CloseButton, UiIcon.Close, 44f);
        return look;
    }

    private static void Pad(Scene scene, Node root, GrownUpGateSettings s, GrownUpGatePanel gate)
    {
        Node keys = scene.CreateUiNode("GateKeys", root);
        keys.LocalPosition = s.PadCentre;
        for (int digit = 0; digit <= 9; digit++)
        {
            int d = digit;
            // Rows from the top: 1 2 3, 4 5 6, 7 8 9, then 0 alone in the middle.
            int row = d == 0 ? 3 : (d - 1) / 3, column = d == 0 ? 1 : (d - 1) % 3;
            var at = new Vector2((column - 1) * s.KeyPitch.X, (1.5f - row) * s.KeyPitch.Y);
            Ui.Button(scene, keys, GrownUpGatePanel.KeyNames[d], at, s.KeySize, DigitTexts[d],
                Palette.Blue, () => gate.Key(d), labelSize: s.KeyLabelSize);
        }
    }

    private void HoldButton(Scene scene, Node root, GrownUpGatePanel gate)
    {
        Node hold = scene.CreateUiNode(GrownUpGatePanel.HoldName, root);
        hold.LocalPosition = new Vector2(_s.RightX, _s.HoldY);
        hold.Add(new ButtonLook { Size = _s.HoldSize, Color = Palette.Green });
        hold.Add(new BoxCollider { Size = _s.HoldSize });
        Hold = hold.AddComponent<GateHoldButton>();
        Hold.Configure(gate, _s);
        // The word on the upper half of the face, the bar on the lower; both sink with the face.
        float faceY = UiArt.FaceCenter(_s.HoldSize.Y, ButtonState.Normal).Y;
        _holdWord = Ui.Label(scene, hold, "GateHoldWord", new Vector2(0, faceY + _s.HoldSize.Y * 0.15f), "", _s.HoldLabelSize, Palette.TextLight);
        _holdWord.Node.Add(new FaceFollower { Height = _s.HoldSize.Y });
        Node bar = scene.CreateUiNode("GateHoldBar", hold);
        bar.LocalPosition = new Vector2(0, faceY - _s.HoldSize.Y * 0.2f);
        Hold.Bar = bar.Add(new GateHoldBar { Size = _s.HoldBarSize });
        bar.Add(new FaceFollower { Height = _s.HoldSize.Y });
    }

    /// <summary>A fresh question: empty boxes for its digits, the button to hold grey and idle.</summary>
    internal void ShowAnswerStep(GateQuestion q)
    {
        _panel.Title = LocalizationService.Get(StringKeys.GateTitle);
        _question.Text = q.Text;
        _holdWord.Text = LocalizationService.Get(StringKeys.GateHoldButton);
        _line.Text = "";
        int n = Math.Min(q.Digits.Length, MaxDigits);
        float pitch = _s.BoxSize.X + _s.BoxGap;
        for (int i = 0; i < MaxDigits; i++)
        {
            _boxes[i].SetActive(i < n);
            _boxes[i].LocalPosition = new Vector2(_s.RightX + (i - (n - 1) * 0.5f) * pitch, _s.BoxY);
            _boxDigits[i].Text = "";
            _boxShapes[i].Fill = Palette.Cream;
        }
        Hold.Arm(false);
    }

    internal void ShowDigit(int index, int digit)
    {
        if (index >= MaxDigits) return;
        _boxDigits[index].Text = DigitTexts[digit];
        _boxShapes[index].Fill = Palette.Yellow.Lighten(0.5f);
    }

    /// <summary>The answer is in: its boxes turn green and the button wakes up.</summary>
    internal void ShowHoldStep()
    {
        for (int i = 0; i < MaxDigits; i++) _boxShapes[i].Fill = Palette.Green.Lighten(0.55f);
        _line.Text = LocalizationService.Get(StringKeys.GateHoldLine);
        Hold.Arm(true);
    }
}

/// <summary>The hold button's bar: fills while the button is held and drains when it is let go.</summary>
public sealed class GateHoldBar : Drawable
{
    public Vector2 Size { get; set; } = new(520, 38);
    public float Fraction { get; set; }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawProgressBar(canvas, Size.X, Size.Y, Fraction, Palette.Yellow, alpha);
    }
}
