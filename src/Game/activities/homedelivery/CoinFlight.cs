using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Coins that fly from a house on the screen to the wallet's coin, one after another, so every parcel's
/// pay is seen going into the wallet. The coins are made with the scene and reused.
/// </summary>
public sealed class CoinFlight : Component
{
    private readonly List<Node> _coins = new();
    private readonly List<float> _start = new();
    private readonly List<Vector2> _from = new();
    private float _clock;
    private Vector2 _to;

    public CashManager? Wallet { get; set; }

    /// <summary>Makes the pool of coins under this node (on the interface).</summary>
    public void Build(Scene scene, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Node n = scene.CreateUiNode("FlyingCoin" + i, Node);
            n.Add(new WalletIconLook { Icon = WalletIcon.Coin, Size = 70f });
            n.SetActive(false);
            _coins.Add(n);
            _start.Add(-1f);
            _from.Add(Vector2.Zero);
        }
    }

    /// <summary>Sends the coins from a world point toward the wallet's coin icon.</summary>
    public void Fly(Vector2 worldFrom)
    {
        Viewport vp = Runtime.Viewport;
        Vector2 screen = Vector2.Transform(worldFrom, SceneRenderer.WorldToScreen(Runtime, vp));
        Matrix3x2.Invert(vp.UiToScreen, out Matrix3x2 toUi);
        Vector2 ui = Vector2.Transform(screen, toUi);
        Node? icon = (Wallet ?? CashManager.Instance)?.CoinIconObject;
        _to = icon != null ? icon.Position : new Vector2(320, 470);
        for (int i = 0; i < _coins.Count; i++)
        {
            _start[i] = _clock + i * HomeDeliverySettings.CoinFlightStagger;
            _from[i] = ui + new Vector2((i % 3 - 1) * 30f, (i / 3) * 26f);
            _coins[i].SetActive(false);
        }
    }

    protected override void Update()
    {
        _clock += DeltaTime;
        for (int i = 0; i < _coins.Count; i++)
        {
            if (_start[i] < 0f || _clock < _start[i]) continue;
            float u = (_clock - _start[i]) / HomeDeliverySettings.CoinFlightTime;
            Node c = _coins[i];
            if (u >= 1f)
            {
                _start[i] = -1f;
                c.SetActive(false);
                continue;
            }
            if (!c.ActiveSelf) c.SetActive(true);
            float k = Easing.Apply(Ease.EaseInQuad, u);
            // A curve that rises first, like a coin tossed toward the purse.
            Vector2 mid = (_from[i] + _to) / 2f + new Vector2(0, 160f);
            Vector2 a = Vector2.Lerp(_from[i], mid, k), b = Vector2.Lerp(mid, _to, k);
            c.LocalPosition = Vector2.Lerp(a, b, k);
            float s = 1f - 0.35f * k;
            c.LocalScale = new Vector2(s);
        }
    }
}
