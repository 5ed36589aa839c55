namespace Korv;

/// <summary>The celebration words, in the order of their word pictures.</summary>
public enum FontName
{
    wow = 0,
    fantastic = 1,
    wonderfull = 2,
    verygood = 3,
    niceone = 4,
    awesome = 5,
    Hi = 6,
    Hello = 7,
    Bye = 8,
    ThankYou = 9,
    NextTurn = 10,
    fiveTry = 11,
    Start = 12,
    opps = 13,
}
