/*
 * Loads one scene holding two plain back-key listeners and one capturing overlay, presses back
 * through the runtime and compares how many presses each has counted. The scene is built in a
 * registered callback, so the three references are filled when LoadSceneNow runs it, not when
 * Register is called.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Input;

/// <summary>Who hears the back key: everyone, unless a modal overlay is up.</summary>
public class BackKeyTests
{
    private sealed class Counter : Component, IBackKeyHandler
    {
        public int Heard;
        public void OnBackKey() => Heard++;
    }

    private sealed class Modal : Component, IBackKeyCapture
    {
        public int Heard;
        public void OnBackKey() => Heard++;
    }

    private static void Back(Runtime rt) => rt.PressBack();

    [Fact]
    public void A_modal_overlay_takes_the_back_key_alone_while_it_is_shown()
    {
        var rt = new Runtime(new RuntimeOptions());
        Counter scene = null!, survivor = null!;
        Modal modal = null!;
        rt.Scenes.Register("S", s =>
        {
            scene = s.CreateNode("Scene").AddComponent<Counter>();
            Node keep = s.CreateNode("Survivor");
            survivor = keep.AddComponent<Counter>();
            keep.DontDestroyOnLoad();
            Node overlay = s.CreateUiNode("Overlay");
            modal = overlay.AddComponent<Modal>();
            overlay.DontDestroyOnLoad();
        });
        rt.Scenes.LoadSceneNow("S");

        Back(rt);
        Assert.Equal((0, 0, 1), (scene.Heard, survivor.Heard, modal.Heard));

        // Hiding the node is enough to release the key: the second press raises both plain
        // counters from 0 to 1 while the modal stays at 1.
        modal.Node.SetActive(false);
        Back(rt);
        Assert.Equal((1, 1, 1), (scene.Heard, survivor.Heard, modal.Heard));
    }
}
