using Korv.Engine;

namespace Korv;

/// <summary>
/// Sits on an order card beside its animator: the card's "Open" and "Close" clips call these at their
/// last moment, so the card learns when it may be served and when it may make room for the next order.
/// </summary>
public sealed class UiAnimationCallBack : Component
{
    public UiSet? Panel { get; set; }

    public void Open() => Panel?.OpenUiAnimationFinished();

    public void Close() => Panel?.CloseUiAnimationFinished();
}
