using Korv;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// What every dedicated game's rig offers the shared behaviour tables: serve its usual customer, enter
/// the game, play it the ways a child does, and check what must hold after every frame of wild tapping.
/// </summary>
public interface IDedicatedRig : IDisposable
{
    /// <summary>The rig itself, for the market, the store, the taps and the clock.</summary>
    SceneRig Rig { get; }

    PlayerControllerData ServeUsual();

    void EnterGame();

    bool InGame { get; }

    /// <summary>Taps one thing the game wants now, waiting for it where the game needs a moment; false when there was none.</summary>
    bool TapWanted();

    /// <summary>
    /// Plays to the end, tapping a wanted thing <paramref name="reaction"/> seconds after it is wanted, and
    /// returns once the market is back; the clock's play time at the finish.
    /// </summary>
    float PlayLikeAChild(float reaction);

    /// <summary>Finishes a game left half played by wild taps the way a steady child would.</summary>
    void PlayToTheEnd();

    /// <summary>What must hold after every frame of wild tapping: the game's count moves only forward, within its end.</summary>
    void CheckStep();
}
