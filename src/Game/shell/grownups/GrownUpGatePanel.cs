using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The gate on screen, over whatever scene asked: a sum in the game's language, boxes for its answer typed
/// on a pad of ten digits, then a button to hold until its bar is full. A wrong digit (any digit once the
/// answer is in), the close button, a tap beside the card or the back key close it without a word or a
/// sound, and nothing runs.
/// Made once per scene on first use and reused; a scene change takes it away with whatever was asked.
/// </summary>
public sealed class GrownUpGatePanel : Component, IBackKeyCapture, IWantReporter, IPointerClickHandler
{
    public const string NodeName = "GrownUpGate";
    public const string CardName = "GrownUpGateCard";
    public const string CloseName = "GrownUpGateClose";
    public const string HoldName = "GateHold";
    public const string KeyPrefix = "GateKey_";

    /// <summary>The pad's digit buttons by digit: "GateKey_0" .. "GateKey_9".</summary>
    public static readonly string[] KeyNames = ["GateKey_0", "GateKey_1", "GateKey_2", "GateKey_3", "GateKey_4",
        "GateKey_5", "GateKey_6", "GateKey_7", "GateKey_8", "GateKey_9"];

    public enum Step { Closed, Answer, Hold }

    private GrownUpGateSettings _settings = GrownUpGateSettings.Default;
    private UiPanel _panel = null!;
    private GrownUpGateLook _look = null!;
    private Action? _passed;

    /// <summary>The sum on screen (null before the first showing). Tests and scripts read the answer here.</summary>
    public GateQuestion? Question { get; private set; }
    /// <summary>How many digits of the answer are typed so far.</summary>
    public int Typed { get; private set; }
    public Step Current { get; private set; }
    /// <summary>Open and answering: not closed and not on its way out.</summary>
    public bool IsOpen => Current != Step.Closed && _panel.IsOpen;
    public GateHoldButton Hold => _look.Hold;

    /// <summary>The gate of the active scene, made hidden on first use.</summary>
    public static GrownUpGatePanel Ensure(Runtime rt) => Find(rt) ?? Build(rt.Scenes.Active, GrownUpGate.Settings);

    /// <summary>The active scene's gate, when it has made one.</summary>
    public static GrownUpGatePanel? Find(Runtime rt) => rt.Scenes.Active.UiRoot.Find(NodeName)?.GetComponent<GrownUpGatePanel>();

    private static GrownUpGatePanel Build(Scene scene, GrownUpGateSettings s)
    {
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = s.SortingLayer;
        var panelLook = root.Add(new PanelLook { Size = s.CardSize, RibbonColor = Palette.Purple, TitleSize = s.TitleSize, Backdrop = true });
        // The dim takes every tap meant for the scene; a tap on it is a "no".
        root.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f) });
        UiPanel panel = root.AddComponent<UiPanel>();
        // Said as it opens, after its title: who should answer it. Never the sum, which a child who can
        // add but not read would otherwise be given.
        panel.SpokenKeys = [StringKeys.GateSpoken];
        GrownUpGatePanel gate = root.AddComponent<GrownUpGatePanel>();
        gate._settings = s;
        gate._panel = panel;
        gate._look = GrownUpGateLook.Build(scene, root, panelLook, s, gate);
        panel.SetOpenImmediately(false);
        return gate;
    }

    /// <summary>Shows a new question; <paramref name="passed"/> runs when it is answered and the button held.</summary>
    public void Open(Action passed)
    {
        if (IsOpen)
        {
            // The dim covers every button, so only code can ask twice: the grown-up answers the first request.
            Log.Info("gate: already open; the second request is dropped");
            return;
        }
        _passed = passed;
        Question = GrownUpGate.NextQuestion(Runtime);
        Typed = 0;
        Current = Step.Answer;
        _look.ShowAnswerStep(Question);
        Node.SetAsLastSibling();
        _panel.Show();
        Log.Info("gate: asked");
    }

    /// <summary>A digit of the pad: the next digit of the answer goes on, any other closes the gate.</summary>
    public void Key(int digit)
    {
        if (!IsOpen || Question == null) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        string answer = Question.Digits;
        if (Current != Step.Answer || answer[Typed] - '0' != digit)
        {
            Close("a wrong answer");
            return;
        }
        _look.ShowDigit(Typed, digit);
        Typed++;
        if (Typed < answer.Length) return;
        Current = Step.Hold;
        _look.ShowHoldStep();
    }

    /// <summary>The hold button's bar is full: the gate goes, and the asked action runs with the door open.</summary>
    internal void HoldDone()
    {
        if (!IsOpen || Current != Step.Hold) return;
        Action? passed = _passed;
        Shut();
        Log.Info("gate: passed");
        if (passed != null) GrownUpGate.RunPassed(Runtime, passed);
    }

    public void CloseButton()
    {
        if (!IsOpen) return;
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        Close("its close button");
    }

    public void OnBackKey()
    {
        if (IsOpen) Close("the back key");
    }

    /// <summary>A tap on the dim beside the card.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (IsOpen) Close("a tap beside the card");
    }

    public void ReportWants(List<string> into)
    {
        if (IsOpen && Current == Step.Answer && Question != null) into.Add(KeyNames[Question.Digits[Typed] - '0']);
    }

    private void Close(string why)
    {
        Shut();
        Log.Info("gate: closed by " + why);
    }

    private void Shut()
    {
        _passed = null;
        Current = Step.Closed;
        _panel.Hide();
    }
}
