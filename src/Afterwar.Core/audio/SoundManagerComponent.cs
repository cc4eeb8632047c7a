namespace Afterwar;

/// <summary>Lets interface events (buttons, toggles, sliders) reach the sound manager.</summary>
public class SoundManagerComponent : Component
{
    public void PlayMusic(string name) => SoundManager.PlayMusic(name, true);

    public void PlaySound(string name) => SoundManager.PlaySound(name);

    public void SoundVolume(float volume) => SoundManager.SoundVolume(volume);

    public void MusicVolume(float volume) => SoundManager.MusicVolume(volume);

    /// <summary>The toggle is on while music is heard.</summary>
    public void ToggleMusicMuted(bool value) => SoundManager.MuteMusic(!value);

    public void ToggleSoundMuted(bool value) => SoundManager.muteSound = !value;
}
