using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Play;

/// <summary>
/// The real game started headless at the home screen in a window of a given size, on a save past the
/// first start (consent answered, language chosen, the gift series done unless a test wants the gift, the
/// market tutorial finished unless a test wants the teacher), with plenty of money so every button shows.
/// </summary>
public sealed class LayoutRig : HeadlessRun
{
    public LayoutRig(int width, int height, bool gift = false, bool tutorialDone = true)
    {
        Rt.WindowWidth = width;
        Rt.WindowHeight = height;
        GameSetup.Install(Rt);
        Store.SetInt(SaveKeys.ConsentAnswer, ConsentSettings.Accepted);
        Store.SetInt(SaveKeys.LanguageSelected, 0);
        if (!gift) Store.SetInt(SaveKeys.DailyRewardSeriesDone, 1);
        if (tutorialDone) Store.SetInt(SaveKeys.TutorialMain, 1);
        new GameDefinition().EnterFirstScene(Rt, null);
        Frames(1);
    }

    public Scene Scene => Rt.Scenes.Active;

    public override void Tap(string name) => Tap(name, 0.6f);

    /// <summary>Goes to the market floor and lets customers come in and queue.</summary>
    public void EnterMarket(float seconds)
    {
        Tap("PlayButton", 0.2f);
        WaitUntil(() => ActiveScene == MarketScene.Name, 10f, "the market");
        Wait(seconds);
    }
}
