namespace Hollek.Game.Core.Splines;

/// <summary>What a walker does at the end of its path: stays there, starts again, or turns back.</summary>
public enum SplineWalkerMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
