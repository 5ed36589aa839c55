using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The big demand truck parked at the pavement: the vegetable its bubble shows, the slots of its crate that
/// fill as the pieces land, its drive off and back, and its honk. It counts the pieces of the current load.
/// </summary>
public sealed class DemandedTruck : Component
{
    public DemandTruckPicture Picture { get; init; } = null!;
    /// <summary>The bubble and its vegetable.</summary>
    public Node TruckPopUp { get; init; } = null!;
    public ProducePicture CurrentVegetableImage { get; init; } = null!;

    /// <summary>Pieces in the current load, pieces landed, landed all (once per load), the truck the load came from.</summary>
    public int FruitLength { get; private set; }
    public int FruitReachedToTruck { get; private set; }
    public bool VegetableTruckFull { get; private set; }
    public int ClickedCarId { get; set; } = -1;

    /// <summary>Shows the wanted kind in the bubble and gets the crate ready for its load (slots empty).</summary>
    public void SetDemandTruckProperties(int vegNo)
    {
        ProduceKind kind = VegetableSettings.Vegetables[vegNo];
        FruitLength = Math.Min(VegetableSettings.PiecesPerLoad[vegNo], DemandTruckArt.Slots);
        CurrentVegetableImage.Kind = kind;
        Picture.Wanted = kind;
        Picture.Filled = 0;
    }

    /// <summary>A piece landed in its slot; true once, when the whole load is in.</summary>
    public bool FruitReachedToTruckSuccessfully(int slot)
    {
        FruitReachedToTruck++;
        Picture.Filled = Math.Min(FruitReachedToTruck, DemandTruckArt.Slots);
        if (VegetableTruckFull || FruitReachedToTruck < FruitLength) return false;
        VegetableTruckFull = true;
        return true;
    }

    /// <summary>Emptied for the next load.</summary>
    public void ResetTruck()
    {
        FruitReachedToTruck = 0;
        VegetableTruckFull = false;
        Picture.Filled = 0;
        ClickedCarId = -1;
    }

    /// <summary>Where slot <paramref name="i"/> of the crate is in the world now.</summary>
    public Vector2 SlotAt(int i)
    {
        Vector2 offset = DemandTruckArt.SlotOffset(i, Picture.Size) * DedicatedSettings.ArtScale;
        return Node.Position + offset;
    }

    /// <summary>"Truck_move": drives to <paramref name="x"/> in <paramref name="time"/>, with its engine's sound.</summary>
    public void Drive(float x, float time, Ease ease)
    {
        TweenRunner tw = Node.Scene.Tweens;
        tw.StopAllOf(Node);
        tw.MoveTo(Node, new Vector2(x, Node.Position.Y), time, ease);
        accelerationSound();
    }

    /// <summary>"TruckDemand": a hop and a honk, to call the child back.</summary>
    public void Honk()
    {
        Node art = Node.GetChild(0) ?? Node;
        TweenRunner tw = Node.Scene.Tweens;
        tw.StopAllOf(art);
        float half = VegetableSettings.HonkTime / 2f;
        tw.MoveLocalTo(art, new Vector2(0, VegetableSettings.HonkHop), half, Ease.EaseOutQuad);
        tw.WithDelay(tw.MoveLocalTo(art, Vector2.Zero, half, Ease.EaseInQuad), half);
        pipSound();
    }

    public void accelerationSound()
    {
        if (Node.ActiveInHierarchy) AudioPlayer.Instance?.PlayClip(ClipName.TruckAcceleration);
    }

    public void pipSound()
    {
        if (Node.ActiveInHierarchy) AudioPlayer.Instance?.PlayClip(ClipName.TruckHorn);
    }
}
