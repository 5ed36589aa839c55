namespace Korv;

/// <summary>The swimmers of the fishing game, each told apart by its colour and its outline.</summary>
public enum FishKind
{
    Clownfish, BlueTang, YellowTang, Pufferfish, Shark, Jellyfish, Octopus, Angelfish,
}

/// <summary>The walkers that cross the pier and the sea bed now and then.</summary>
public enum WalkerKind
{
    Crab, Turtle,
}
