namespace Korv;

/// <summary>The customer's animator states as pictures: each one a function of time.</summary>
public enum CustomerPose
{
    /// <summary>Standing at its spot, three-quarter view: breathing, blinking, a wagging tail.</summary>
    Idle,
    /// <summary>Walking towards +x: bob, leg and arm swing.</summary>
    Walk,
    /// <summary>The "Correct" jump: squash, stretch, arms up, a big smile.</summary>
    Happy,
    /// <summary>Drooping with a frown and a tear.</summary>
    Sad,
    /// <summary>Facing the player (at the doors).</summary>
    Front,
    /// <summary>Seen from behind (leaving through the door): no face.</summary>
    Back,
}
