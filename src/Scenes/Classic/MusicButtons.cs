using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>The classic screens' music: a looping source on the given object and the two looks of its on/off switch.</summary>
internal static class MusicButtons
{
    public static MusicSwitch Make(GameObject holder, AudioClip clip, Transform parent, Vector2 anchor, Vector2 offset)
    {
        var source = holder.AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnEnable = true });
        holder.AddComponent<BGMUSICScript>();
        var music = holder.AddComponent(new MusicSwitch { music = source });
        music.musicOn = Buttons.Round("MusicButton", parent, IconNames.Music, anchor, offset, music.Music).GameObject;
        var off = Buttons.Round("MusicOffButton", parent, IconNames.Music, anchor, offset, music.MusicOff);
        // The struck-through note: music is off, press for music.
        Ui.Icon("Struck", off.Transform, IconNames.Cross, Ui.Centre, 34f, default, LevelPanelsBuilder.Bad);
        music.musicOff = off.GameObject;
        return music;
    }
}
