using Korv.Engine;

namespace Korv;

/// <summary>One toy of the heap: its kind, its body and round collider, and where it is in its journey.</summary>
public sealed class CatcherToy : Component
{
    public enum Stage { Heap, Carried, Falling, InBox, Travelling, InTrolley }

    public ToyKind Kind;
    public int Index;
    public Stage Now = Stage.Heap;
    public Rigidbody Body = null!;
    public CircleCollider Collider = null!;
    public ToyPicture Picture = null!;

    /// <summary>Back in the heap's physics, falling and colliding.</summary>
    public void ToHeap()
    {
        Now = Stage.Heap;
        Body.Kind = BodyKind.Dynamic;
        Body.SetLayers(ToyCatcherSettings.Toys, ToyCatcherSettings.Toys | ToyCatcherSettings.Walls | ToyCatcherSettings.Claw | ToyCatcherSettings.Box);
    }

    /// <summary>Held by the claw: moved by the crane, meeting nothing on the way.</summary>
    public void ToClaw()
    {
        Now = Stage.Carried;
        Body.Velocity = System.Numerics.Vector2.Zero;
        Body.AngularVelocity = 0f;
        Body.Kind = BodyKind.Kinematic;
        Body.SetLayers(ToyCatcherSettings.Caught, CollisionLayers.None);
    }

    /// <summary>Let go over the chute: falls past the heap, meets only the chute's walls and the box.</summary>
    public void ToChute()
    {
        Now = Stage.Falling;
        Body.Kind = BodyKind.Dynamic;
        Body.SetLayers(ToyCatcherSettings.Caught, ToyCatcherSettings.Walls | ToyCatcherSettings.Box);
    }

    /// <summary>Won: moved by the game only (the pop, the path, the trolley).</summary>
    public void ToPrize(Stage stage)
    {
        Now = stage;
        Body.Velocity = System.Numerics.Vector2.Zero;
        Body.AngularVelocity = 0f;
        Body.Kind = BodyKind.Kinematic;
        Body.SetLayers(ToyCatcherSettings.Caught, CollisionLayers.None);
    }
}

/// <summary>The prize box under the chute: the toy that lands in it is the one that counts.</summary>
public sealed class PrizeBox : Component, ITriggerHandler
{
    public ToyCatcherManager? Manager;
    public void OnTriggerEnter2D(Collider other)
    {
        if (other.Node.GetComponent<CatcherToy>() is { } toy) Manager?.ToyInBox(toy);
    }
    public void OnTriggerExit2D(Collider other) { }
}

/// <summary>A half of the screen behind the machine: held, it steers the crane that way.</summary>
public sealed class SteerPad : Component, IPointerDownHandler, IPointerUpHandler
{
    public ToyCatcherManager? Manager;
    public void OnPointerDown(PointerEvent e) => Manager?.SteerDown(e.WorldPosition.X);
    public void OnPointerUp(PointerEvent e) => Manager?.SteerUp();
}

/// <summary>The big red button: held, the claw opens and goes down; let go, it closes and comes up.</summary>
public sealed class CatchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public ToyCatcherManager? Manager;
    public void OnPointerDown(PointerEvent e) => Manager?.ClickDownListner(0);
    public void OnPointerUp(PointerEvent e) => Manager?.ClickUpListner(0);
}

/// <summary>A tutorial picture: a tap puts it away.</summary>
public sealed class TutorialPicture : Component, IPointerClickHandler
{
    public ToyCatcherManager? Manager;
    public int Number;
    public void OnPointerClick(PointerEvent e)
    {
        if (Number == 1) Manager?.TutorialPanelOneClicked();
        else Manager?.TutorialPanelTwoClicked();
    }
}
