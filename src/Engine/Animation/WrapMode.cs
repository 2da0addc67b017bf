namespace HuntingStand.Engine.Animation;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Plays once, holds its last pose and stops.</summary>
    Once,

    /// <summary>Starts over.</summary>
    Loop,

    /// <summary>Plays back and forth.</summary>
    PingPong,

    /// <summary>Holds its last pose and keeps playing (it never ends by itself).</summary>
    ClampForever,
}
