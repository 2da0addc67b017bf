namespace HuntingStand.Game.Actors;

/// <summary>Something a shot can wound or finish: the ray firer compares its hit points before and after a hit.</summary>
public interface IHitPoints
{
    float HitPoints { get; }
}
