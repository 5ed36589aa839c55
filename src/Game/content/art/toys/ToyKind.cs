namespace Korv;

/// <summary>The toys of the toy finder, each with one silhouette a child can name.</summary>
public enum ToyKind
{
    Teddy, Ball, Car, Train, Doll, Drum, Kite, Blocks, Duck, Rocket, Dinosaur, Robot,
}
