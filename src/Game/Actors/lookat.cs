/*
 * Turns its object toward the player once at start and again on every update.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Game.Player;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Actors;

/// <summary>Keeps an object facing the player.</summary>
public sealed class lookat : Behaviour
{
    public Transform? _player;

    protected override void OnStart() => Face();

    protected override void OnUpdate() => Face();

    private void Face()
    {
        // The search runs only while _player is null, so a target set beforehand is kept.
        _player ??= GameObject.FindObjectOfType<playercontroller>()?.Transform;
        if (_player.IsAlive())
        {
            Transform.LookAt(_player.Position);
        }
    }
}
