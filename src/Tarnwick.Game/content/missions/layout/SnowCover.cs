namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The loose snow on a road, as a grid of pieces the roller removes one by one: <see cref="Columns"/>
/// pieces across the middle of the road, <see cref="Rows"/> rows along it from <see cref="StartAlong"/>.
/// A piece is counted when the drum touches any part of it, so the grid may be a little wider than
/// the drum.
/// </summary>
public sealed record SnowCover(int Columns, int Rows, float PieceWidth, float PieceLength, float StartAlong)
{
    public int PieceCount => Columns * Rows;
    public float EndAlong => StartAlong + Rows * PieceLength;
}
