/*
 * Creates the screen-space controls and connects them to the game. CloseButton and ProgressBar
 * store what they make on the manager, which the delivery routine later reads to fill the bar and
 * fire its bursts. MiniMap and Coins return their result for the caller to pass on; the map has to
 * exist before DeliveryTownBuilder.House can hang its pins on it.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The interface over the town: close button, parcel progress bar, map, flying coins.</summary>
internal static class DeliveryUiBuilder
{
    public static void CloseButton(Scene scene, DeliveryManager manager)
    {
        UiButton close = Ui.Button(scene, null, HomeDeliverySettings.CloseButtonName, HomeDeliverySettings.CloseAt,
            HomeDeliverySettings.CloseSize, "", Palette.Red, manager.CloseButton, UiIcon.Close);
        close.Node.GetRequired<ButtonLook>().IconSize = HomeDeliverySettings.CloseIconSize;
        manager.CloseButtonObject = close.Node;
    }

    /// <summary>The bar that fills a step per parcel, a parcel badge at its start and a star burst at each step.</summary>
    public static void ProgressBar(Scene scene, DeliveryManager manager, int parcels)
    {
        Vector2 size = HomeDeliverySettings.ProgressSize;
        Node bar = scene.CreateUiNode("ProgressBar");
        bar.LocalPosition = HomeDeliverySettings.ProgressAt;
        // The backing is 34 wider and 30 taller than the fill, and a radius of half its height
        // rounds the ends fully.
        bar.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = size + new Vector2(34, 30), Radius = (size.Y + 30) / 2f, Fill = Palette.Cream,
            Outline = Palette.OutlineOf(Palette.Cream), OutlineWidth = 3f,
        });
        Node fill = scene.CreateUiNode("ProgressBarFiller", bar);
        fill.Add(new FillImage { Size = size, FillColor = Palette.Green });
        manager.progressBar = bar.AddComponent<ProgressBarHandler>();

        for (int i = 0; i < parcels; i++)
        {
            // Mark i stands where the fill ends after i + 1 parcels. With a width of 300 and 3
            // parcels that is -50, 50 and 150, the last pulled in by 18 to 132 to stay off the
            // rounded end. With no parcels the loop, and so the division, doesn't run.
            float x = -size.X / 2f + size.X * (i + 1) / parcels;
            Node mark = scene.CreateUiNode("ProgressMark" + i, bar);
            mark.LocalPosition = new Vector2(x - (i == parcels - 1 ? 18f : 0f), 0);
            mark.Add(new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(16), Fill = Palette.TextLight.WithAlpha(0.8f) });
            ParticleBurst burst = mark.Add(new ParticleBurst(24)
            {
                BurstCount = 18, MinSpeed = 160f, MaxSpeed = 360f, Drag = 2f, MinLifetime = 0.5f, MaxLifetime = 0.9f,
                StartSize = 34f, EndSize = 8f, Colors = [Palette.Yellow, Palette.CoinGold, Palette.Cream], Shape = ParticleShape.Star,
            });
            // Added in mark order, because the delivery routine picks the burst by completed count
            // minus one.
            manager.ProgressbarParticle.Add(burst);
        }

        Node badge = scene.CreateUiNode("ProgressParcel", bar);
        badge.LocalPosition = new Vector2(-size.X / 2f - 30f, 6);
        badge.Add(new UiParcelLook { Size = HomeDeliverySettings.ProgressIconSize, Paper = Palette.Orange });
        badge.AddComponent<Breathing>().Amount = 0.05f;
    }

    public static Node MiniMap(Scene scene, PlayerMovement car)
    {
        Node map = scene.CreateUiNode("MiniMap");
        map.LocalPosition = HomeDeliverySettings.MiniMapAt;
        map.Add(new MiniMapLook { Car = car });
        return map;
    }

    public static WalletFlight Coins(Scene scene) => CoinFlight.Build(scene);
}
