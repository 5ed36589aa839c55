using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// One kept picture on an atlas page, shown for every drawable that draws the same thing at the same grain
/// (<see cref="Key"/>). Its slot goes when the last of them lets go; the object is then used again for
/// another picture, so making pictures in play makes no garbage.
/// </summary>
internal sealed class KeptPicture
{
    public ulong Key;
    public PictureInfo Info;
    public float Scale;
    /// <summary>The page its slot is on; null: no slot (new, or its page started over).</summary>
    public PictureAtlas? Page;
    public Rectangle Slot;
    /// <summary>Drawn into its slot and not lost since.</summary>
    public bool Ready;
    /// <summary>The number of its last making: what the screen shows of it changes with each.</summary>
    public long Made;
    public int PixelWidth, PixelHeight;
    /// <summary>Drawables showing it.</summary>
    public int Users;

    public void Begin(ulong key, in PictureInfo info, float scale)
    {
        Key = key;
        Info = info;
        Scale = scale;
    }

    public void Forget()
    {
        Page = null;
        Ready = false;
        Users = 0;
        Made = 0;
    }
}
