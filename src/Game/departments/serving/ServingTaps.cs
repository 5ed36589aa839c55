using Korv.Engine;

namespace Korv;

/// <summary>A shelf good's tap area: the good with that id goes on the tray.</summary>
public sealed class ShelfItemTap : Component, IPointerClickHandler
{
    public int Id { get; init; }

    public void OnPointerClick(PointerEvent e) => TapGameManager.Instance?.ClickedOnitem(Id);
}

/// <summary>A tray place's tap area: its good goes back off the tray.</summary>
public sealed class TablePlaceTap : Component, IPointerClickHandler
{
    public int Place { get; init; }

    public void OnPointerClick(PointerEvent e) => TapGameManager.Instance?._servingtable.ClickOnItem(Place);
}

/// <summary>The goal panel starts the game when tapped anywhere.</summary>
public sealed class TargetPanelTap : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => TapGameManager.Instance?.ClickOnTargetPanel();
}
