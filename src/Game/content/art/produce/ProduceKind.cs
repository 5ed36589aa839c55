namespace Korv;

/// <summary>
/// The fruit and vegetables of the vegetable department's games, in the order the games number them.
/// New kinds join the end, so saved or scripted kind numbers keep meaning the same thing.
/// </summary>
public enum ProduceKind
{
    Apple, Banana, Orange, Grapes, Strawberry, Pear, Watermelon, Pineapple, Cherry, Lemon,
    Carrot, Tomato, Potato, Onion, Broccoli, Corn, Aubergine, Pepper,
}
