/*
 * Builds a small scene with a camera and a row of customer avatars, and advances it by hand at 60
 * frames a second. The constructor resets the game statics, loads the scene and runs one frame, so
 * tests begin with avatars that have been updated once.
 */
using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Market.Customerlook;

/// <summary>A market-floor scene with a camera and the avatars a test puts on it.</summary>
internal sealed class CustomerLookRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public Runtime Rt { get; }
    public List<CustomerAvatar> Avatars { get; } = new();

    public CustomerLookRig(int count = 1)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions());
        Rt.Scenes.Register("Look", scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>();
            // Categories wrap around and themes cycle through 1, 2, 3. The avatars stand 3 units
            // apart, starting at x = -6.
            for (int i = 0; i < count; i++)
                Avatars.Add(CustomerAvatar.Build(scene, null, "Customer" + i, i % CustomerLooks.CategoryCount, 1 + i % 3, new Vector2(-6 + i * 3, -2)));
        });
        Rt.Scenes.LoadSceneNow("Look");
        Step();
    }

    public CustomerAvatar Avatar => Avatars[0];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Input is begun before the frame that reads it.
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    /// <summary>
    /// Part of a frame counts as a whole one: 0.01 seconds is 0.6 of a frame and runs 1.
    /// </summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Dt));

    public void Dispose()
    {
        Rt.Dispose();
        // Statics outlive the runtime, so they are reset again for the next test.
        GameStatics.ResetForNewRun();
    }
}
