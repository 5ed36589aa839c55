using Korv.Engine;

namespace Korv;

/// <summary>
/// Puts a whole figure together, feet at (0, 0), about 260 units tall: shadow, tail, legs, body and
/// clothes, arms, head. Customers and staff share it, so they are unmistakably the same family.
/// </summary>
internal static class Figure
{
    public const float TorsoBottom = 40f;
    public const float TorsoHeight = 92f;
    public const float HeadAboveTorso = 50f;

    public static void Draw(in Pen p, Species sp, in Outfit o, in Rig r, FigureExtras extras)
    {
        p.Shadow(0, 0, 50f * (1f - Math.Clamp(r.Lift / 160f, 0f, 0.45f)));
        Pen body = p.At(0, r.Lift, r.SquashX, r.SquashY);
        Fur fur = Furs.Of(sp);
        bool side = r.View == View.Side, back = r.View == View.Back;
        float w = side ? 70f : 78f;
        float h = TorsoHeight * r.Breath;

        if (!back) FigureTail.Draw(body, sp, fur, r.View, r.TailWag, w);
        if (side) FigureBody.Arm(body, r, fur, o, -1, w, h, extras);
        FigureBody.Legs(body, r, fur, o);
        FigureBody.Torso(body, r, o, w, h, extras);
        if (side) FigureBody.Arm(body, r, fur, o, 1, w, h, extras);
        else
        {
            FigureBody.Arm(body, r, fur, o, -1, w, h, extras);
            FigureBody.Arm(body, r, fur, o, 1, w, h, extras);
        }
        if (back) FigureTail.Draw(body, sp, fur, r.View, r.TailWag, w);

        Pen head = body.At(0, TorsoBottom + h + HeadAboveTorso + r.HeadDy);
        FigureHead.Draw(head, sp, o, r.View, r.Turn, r.Face, (extras & FigureExtras.Glasses) != 0);
    }
}
