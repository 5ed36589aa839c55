using Korv.Engine;

namespace Korv;

/// <summary>
/// Lives for the run beside the other survivors and cuts off the line being spoken when the window is
/// minimised: nothing is said to a player who put the game away. A window that only lost the focus (a
/// grown-up's click elsewhere) lets the line finish.
/// </summary>
public sealed class ReadAloudWatch : Component, IApplicationPauseHandler
{
    public const string NodeName = "ReadAloudWatch";

    private static ReadAloudWatch? _instance;

    protected override void Awake()
    {
        if (_instance != null && !_instance.IsDestroyed && _instance.Node.Runtime == Runtime)
        {
            Node.Destroy();
            return;
        }
        _instance = this;
        Node.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused && Runtime.Platform.Minimised) ReadAloud.Stop(Runtime);
    }

    internal static void ResetStatics() => _instance = null;
}
