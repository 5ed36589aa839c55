using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Puts the road together: three different pieces drawn at random into the first three slots, and the
/// exit piece in the fourth. Pieces not drawn stay hidden.
/// </summary>
public sealed class ParkingMap : Component
{
    public Node? ExitPoint;
    /// <summary>The number of random pieces (3 once the road is built).</summary>
    public float RandomLength;
    public int RandomPiece;
    public float[] XValue = CarParkingSettings.XValue;
    public List<Node> MapPieces = new();
    public List<Node> MapPiecesUsed = new();
    public Node? ExitPiece;

    public void SetRandomMaps()
    {
        RandomLength = 3;
        for (int i = 0; i < RandomLength; i++)
        {
            RandomPiece = Random.Range(0, MapPieces.Count);
            Node piece = MapPieces[RandomPiece];
            piece.LocalPosition = new Vector2(XValue[i], 0f);
            piece.SetActive(true);
            MapPiecesUsed.Add(piece);
            MapPieces.RemoveAt(RandomPiece);
            if (i == RandomLength - 1 && ExitPiece != null)
            {
                ExitPiece.LocalPosition = new Vector2(XValue[i + 1], 0f);
                ExitPiece.SetActive(true);
            }
        }
        var names = new string[MapPiecesUsed.Count];
        for (int i = 0; i < names.Length; i++) names[i] = MapPiecesUsed[i].Name;
        Log.Info("car parking: road " + string.Join(" ", names));
    }
}
