/*
 * Builds the whole checkout counter scene in code and wires it together through one
 * CounterManager. Build creates the manager first, since later steps store nodes in its fields or
 * keep a reference to it. CounterSceneParts and CounterHints supply the props and pointing hands,
 * and the manager's Start then runs the game on what was wired. RegisterCloseOperation looks the
 * manager up only when the close operation runs, so with no counter alive it does nothing.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The checkout counter's scene.</summary>
public static class CounterScene
{
    public const string Name = SceneRegistry.Counter;
    public const string CloseButtonName = "CloseButton";

    public static void Build(Scene scene)
    {
        Node cam = scene.CreateNode("Main Camera");
        cam.AddComponent<Camera>().OrthographicSize = CounterSettings.CameraSize;
        scene.Background = Palette.Wall;

        CounterManager manager = scene.CreateNode("CounterManager").AddComponent<CounterManager>();
        scene.CreateNode("MiniGamePlayerManager").AddComponent<MiniGamePlayerManager>();
        scene.CreateNode("Interstitials").AddComponent<CustomInterStitialManager>();
        manager._animatorcontroller.Clear();
        for (int c = 0; c < CustomerLooks.CategoryCount; c++) manager._animatorcontroller.Add(CounterCustomerMoves.Build);

        Node reference = scene.CreateNode("CharacterTransformReference");
        reference.LocalPosition = new Vector2(CounterSettings.CharacterPosition.X, CounterSettings.CharacterPosition.Y);
        reference.LocalScale = new Vector2(CounterSettings.CharacterScale.X, CounterSettings.CharacterScale.Y);
        manager.CharacterTransformReference = reference;

        CounterSceneParts.Shop(scene, manager);
        manager.scannerDrag = CounterSceneParts.Scanner(scene, manager);
        // The scanner has to exist before this loop: the factory copies manager.scannerDrag into
        // each item, and an item without it ignores the detector. Items go in by department order
        // because TakeItem uses the department number as the list index.
        for (int d = 0; d < Departments.Count; d++) manager.TotalObject.Add(CounterItemFactory.Create(scene, d, manager));
        CounterSceneParts.Bill(scene, manager);
        for (int i = 0; i < CounterNotes.Names.Length; i++)
        {
            // Each template needs its own copy: the lambdas run later, when notes are thrown, and
            // would all see i at its final value if they captured the loop variable.
            int index = i;
            manager.NotesTemplate[i] = s => CounterNotes.Create(s, index);
        }
        manager.HandOnScannerDrag = CounterHints.Create(scene, "HandOnScannerDrag", CounterSettings.HandScannerAt, CounterSettings.HandScannerDrag);
        manager.HandOnBill = CounterHints.Create(scene, "HandOnBill", CounterSettings.BillPrinted + new Vector2(0.55f, -0.75f), Vector2.Zero);
        manager.HandOnMoney = CounterHints.Create(scene, "HandOnMoney", CounterSettings.HundredFanFrom, Vector2.Zero);

        WalletTopPanel.Build(scene);
        UiButton close = Ui.Button(scene, null, CloseButtonName, CounterSettings.CloseAt, CounterSettings.CloseSize, "", Palette.Red,
            manager.CloseButton, UiIcon.Close);
        close.Node.GetRequired<ButtonLook>().IconSize = CounterSettings.CloseIconSize;
        manager.CloseButtonObject = close.Node;
        SaveStore store = scene.Runtime.Store;
        // During the market tutorial the counter is part of the lesson, and once paying has begun the
        // notes must all be picked up: it cannot be left then.
        ExitScreen.Create(scene, () => manager.CanLeave && MarketTutorial.IsFinished(store));
        FontAnimation.Create(scene);
        CounterEndScreen.Build(scene, manager);
        // TransitionOut has to be set by this point, so the banner is placed after the end screen
        // is built.
        CustomBannerManager.Place(scene, CounterSettings.BannerPosition).Covers.Add(manager.TransitionOut!);
    }

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => CounterManager.Instance?.CloseButton());
}
