using System.Numerics;
using Korv.Engine;

namespace Korv;

public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build(Scene scene)
    {
        scene.Background = Palette.Wall;
        for (int a = 0; a < 6; a++)
            for (int pz = 0; pz < 6; pz++)
            {
                Node n = scene.CreateUiNode("C");
                n.LocalPosition = new Vector2(-800 + pz * 260, 330 - a * 170);
                n.LocalScale = new Vector2(0.6f, 0.6f);
                var f = n.AddComponent<CustomerFigure>();
                f.CategoryID = a; f.ThemeID = 1 + (a + pz) % 3; f.Pose = (CustomerPose)pz;
            }
    }
}
