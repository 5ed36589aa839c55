using Korv.Engine;

namespace Korv;

/// <summary>
/// Shows a served customer's animator state on its figure: pleased while in either of two states, else
/// standing. The counter and the popcorn stall give their customers the same animator set-up and this.
/// </summary>
public sealed class CustomerStatePose : Component
{
    private Animator? _animator;
    private CustomerFigure? _figure;
    private string _pleased = "", _alsoPleased = "";

    /// <summary>
    /// Gives the customer's node its animator, built by its category's controller (a category past the list
    /// takes the last), and the pose that follows it.
    /// </summary>
    public static Animator Attach(Node player, List<Action<Animator>> controllers, int category, string pleased, string alsoPleased)
    {
        Animator animator = player.AddComponent<Animator>();
        int i = Math.Clamp(category, 0, Math.Max(0, controllers.Count - 1));
        if (controllers.Count > 0) controllers[i](animator);
        CustomerStatePose pose = player.AddComponent<CustomerStatePose>();
        pose._pleased = pleased;
        pose._alsoPleased = alsoPleased;
        return animator;
    }

    protected override void Start()
    {
        _animator = Node.GetComponent<Animator>();
        _figure = Node.GetComponentInChildren<CustomerFigure>();
    }

    protected override void Update()
    {
        if (_animator == null || _figure == null) return;
        string? state = _animator.CurrentStateName;
        // The figure restarts its motion only when the pose really changes.
        _figure.Pose = state == _pleased || state == _alsoPleased ? CustomerPose.Happy : CustomerPose.Idle;
    }
}
