using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Coins that fly in an arc from a place in the car park to the wallet's coin icon, one after the
/// other, with a sparkle on the icon as each lands. The coins are made once and reused.
/// </summary>
public sealed class ParkingCoinFlight : Component
{
    public Node? Target;
    public ParticleBurst? LandPS;

    private Node[] _coins = [];
    private float[] _age = [];
    private Vector2[] _from = [];
    private int _waiting;
    private float _nextLaunch;
    private Vector2 _start;

    public int InFlight
    {
        get
        {
            int n = 0;
            foreach (Node c in _coins) if (c.ActiveSelf) n++;
            return n + _waiting;
        }
    }

    public static ParkingCoinFlight Build(Scene scene, CashManager wallet)
    {
        Node n = scene.CreateUiNode("ParkingCoinFlight");
        n.SortingLayer = 230;
        var flight = new ParkingCoinFlight { Target = wallet.CoinIconObject, LandPS = wallet.CoinFlyPS };
        int count = CarParkingSettings.FlyingCoins;
        flight._coins = new Node[count];
        flight._age = new float[count];
        flight._from = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            Node coin = scene.CreateUiNode("FlyingCoin" + i, n);
            coin.Add(new ParkingFlyingCoinLook());
            coin.SetActive(false);
            flight._coins[i] = coin;
        }
        n.Add(flight);
        return flight;
    }

    /// <summary>Sends the coins off from a world point.</summary>
    public void Launch(Vector2 world)
    {
        Camera? cam = Node.Scene.MainCamera;
        Vector2 cameraAt = cam?.Node.Position ?? Vector2.Zero;
        float ppu = Viewport.ReferenceHeight / (2f * (cam?.OrthographicSize ?? CarParkingSettings.CameraSize));
        _start = (world - cameraAt) * ppu;
        _waiting = _coins.Length;
        _nextLaunch = 0f;
    }

    protected override void Update()
    {
        float dt = DeltaTime;
        if (_waiting > 0)
        {
            _nextLaunch -= dt;
            if (_nextLaunch <= 0f)
            {
                _nextLaunch += CarParkingSettings.CoinLaunchEvery;
                int i = _coins.Length - _waiting;
                _waiting--;
                _age[i] = 0f;
                _from[i] = _start + new Vector2((i % 3 - 1) * 40f, (i % 2) * 30f);
                _coins[i].SetActive(true);
            }
        }
        Vector2 to = Target?.Position ?? new Vector2(320, 470);
        for (int i = 0; i < _coins.Length; i++)
        {
            Node c = _coins[i];
            if (!c.ActiveSelf) continue;
            _age[i] += dt;
            float u = _age[i] / CarParkingSettings.CoinFlightTime;
            if (u >= 1f)
            {
                c.SetActive(false);
                LandPS?.Play();
                continue;
            }
            float k = Easing.Apply(Ease.EaseInOutQuad, u);
            Vector2 at = Vector2.Lerp(_from[i], to, k);
            at.Y += 220f * 4f * u * (1f - u);
            c.LocalPosition = at;
            float s = 1.15f - 0.45f * u;
            c.LocalScale = new Vector2(s * MathF.Abs(MathF.Cos(u * 9f)) + 0.15f, s);
        }
    }
}

/// <summary>One flying coin.</summary>
public sealed class ParkingFlyingCoinLook : Drawable
{
    public const float Size = 70f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.5f + 8f;
        info = new PictureInfo(-h, -h, h * 2, h * 2, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        UiArt.DrawCoin(canvas, Size, alpha);
    }
}
