/*
 * Static requests go to the manager that last ran Awake, which starts a coroutine to load the
 * clip, build a child object with a source and play it. A sound's coroutine also destroys its
 * object once the clip's length has passed. Music is instead tracked in two shared references, and
 * LateUpdate moves their volumes each frame until the outgoing track can be destroyed. Volumes are
 * read from the preferences in Awake and written back when a slider moves.
 */
using System.Collections;
using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// Plays every sound effect and music track of the game by name. Each playing clip gets its own source
/// object under the manager; a new track fades in while the previous one fades out. The newest manager of
/// the running scene serves all requests; volumes, mute switches and the two music sources are shared.
/// </summary>
public class SoundManager : Component
{
    public string mainFolder = "GameSounds";
    public string soundFolder = "Sounds";
    public string musicFolder = "Music";
    /// <summary>
    /// Share of the remaining volume gap closed per second. At 3 and a 0.02 s frame the step is
    /// 0.06, so a track at 1 drops to 0.94, then 0.8836, and passes below the floor after about a
    /// second.
    /// </summary>
    public float fadeSpeed = 3f;
    public string musicGroup = "Music";
    public string soundGroup = "Sound";
    public Slider musicSlider;
    public Slider soundSlider;

    public static SoundManager instance;
    /// <summary>
    /// The track now playing or fading in; last is the one fading out, and is null when no fade is
    /// running.
    /// </summary>
    public static AudioSource current;
    public static AudioSource last;
    public static float musicVolume = 1f;
    public static float soundVolume = 1f;
    public static bool muteMusic;
    public static bool muteSound;

    /// <summary>
    /// Each step removes only a fraction of the volume, so it nears zero without reaching it; this
    /// floor ends the fade.
    /// </summary>
    const float FadeOutFloor = 0.05f;

    /// <summary>Back to the state of a fresh program start.</summary>
    public static void ResetShared()
    {
        // Only references and values are reset. The sources are not destroyed here and the stored
        // preferences stay, so the next Awake reads the saved volumes again.
        instance = null;
        current = null;
        last = null;
        musicVolume = 1f;
        soundVolume = 1f;
        muteMusic = false;
        muteSound = false;
    }

    public override void Awake()
    {
        // Defaults come first so that a missing key gives full volume, not the value left in the
        // static field by an earlier manager. The mute switches are not touched and carry over.
        musicVolume = 1f;
        soundVolume = 1f;
        instance = this;
        var prefs = Services.Preferences;
        if (prefs.HasKey("musicVolume")) musicVolume = prefs.GetFloat("musicVolume");
        if (prefs.HasKey("soundVolume")) soundVolume = prefs.GetFloat("soundVolume");
    }

    public override void Start()
    {
        // The sliders are set before they are listened to, so showing the stored volume stores nothing.
        if (musicSlider)
        {
            musicSlider.value = musicVolume;
            musicSlider.onValueChanged += _ => ChangedVolMus();
        }
        if (soundSlider)
        {
            soundSlider.value = soundVolume;
            soundSlider.onValueChanged += _ => ChangedVolSound();
        }
    }

    public override void OnDestroy()
    {
        // A newer manager may already have taken over in Awake; clearing the field regardless
        // would make its requests be dropped.
        if (instance == this) instance = null;
        // The track sources were children of this manager and went with it.
        if (!current) current = null;
        if (!last) last = null;
    }

    public static void PlaySound(string name)
    {
        // Without a manager the request is dropped silently; an empty name is logged instead.
        if (!instance) return;
        if (string.IsNullOrEmpty(name))
        {
            instance.WriteLog(" :: Имя файла не указанно.");
            return;
        }
        // Each call runs its own coroutine with its own source, so the same sound can overlap
        // itself.
        instance.StartCoroutine(instance.LoadAndPlaySound(name));
    }

    public static void PlayMusic(string name, bool loop)
    {
        if (!instance) return;
        if (string.IsNullOrEmpty(name))
        {
            instance.WriteLog(" :: Имя файла не указанно.");
            return;
        }
        instance.StartCoroutine(instance.LoadAndPlayMusic(name, loop));
    }

    /// <summary>
    /// Read when a sound starts, so sounds already playing keep their volume.
    /// </summary>
    public static void SoundVolume(float volume) => soundVolume = volume;

    public static void MusicVolume(float volume)
    {
        // Applied to the current track at once, which during a fade-in jumps it straight to this
        // volume. The outgoing track goes on fading.
        musicVolume = volume;
        if (current) current.Volume = volume;
    }

    public static void MuteSound(bool value) => muteSound = value;

    public static void MuteMusic(bool value)
    {
        muteMusic = value;
        if (current) current.Mute = value;
    }

    public void ChangedVolMus()
    {
        MusicVolume(musicSlider.value);
        Services.Preferences.SetFloat("musicVolume", musicSlider.value);
    }

    public void ChangedVolSound()
    {
        soundVolume = soundSlider.value;
        Services.Preferences.SetFloat("soundVolume", soundSlider.value);
    }

    IEnumerator LoadAndPlaySound(string name)
    {
        var request = Services.Resources.LoadClipAsync(mainFolder + "/" + soundFolder + "/" + name);
        while (!request.isDone) yield return null;
        var clip = request.Asset;
        if (clip == null)
        {
            WriteLog(" :: Файл не найден: " + name);
            yield break;
        }

        // The mute switch and volume are read after loading, so a change made while the clip loads
        // still counts.
        var source = NewSource("Sound: " + name, soundGroup, clip, loop: false, muteSound);
        source.Volume = soundVolume;
        source.Play();
        yield return new WaitForSeconds(clip.length);
        // The source may have been destroyed during the wait, for instance along with the manager.
        if (source) Destroy(source.gameObject);
    }

    IEnumerator LoadAndPlayMusic(string name, bool loop)
    {
        var request = Services.Resources.LoadClipAsync(mainFolder + "/" + musicFolder + "/" + name);
        while (!request.isDone) yield return null;
        var clip = request.Asset;
        if (clip == null)
        {
            WriteLog(" :: Файл не найден: " + name);
            yield break;
        }

        // Only one outgoing track is faded; one still fading from an earlier change would keep playing forever.
        if (last) Destroy(last.gameObject);
        // This must come before current is replaced, or the old track could no longer be faded. A
        // failed load has already left by now, so the playing track goes on undisturbed.
        last = current;
        var source = NewSource("Music: " + name, musicGroup, clip, loop, muteMusic);
        // With no outgoing track LateUpdate returns early and would never raise the volume, so the
        // first track has to start at full volume.
        source.Volume = last ? 0f : musicVolume;
        source.Play();
        current = source;
    }

    AudioSource NewSource(string objectName, string group, AudioClip clip, bool loop, bool mute)
    {
        var holder = new GameObject(objectName);
        // Being a child of the manager, the source is destroyed with it. Setting the volume and
        // starting playback are left to the caller.
        holder.SetParent(gameObject);
        var source = holder.AddComponent<AudioSource>();
        source.outputGroup = group;
        source.playOnAwake = false;
        source.loop = loop;
        source.Mute = mute;
        source.clip = clip;
        return source;
    }

    public override void LateUpdate()
    {
        if (!last) return;
        // The clamp stops a long frame from overshooting: 3 times 0.5 s gives 1.5, which would
        // push the outgoing volume below zero, but is cut to 1 and lands exactly on the target.
        float t = Math.Clamp(fadeSpeed * Time.deltaTime, 0f, 1f);
        last.Volume += (0f - last.Volume) * t;
        if (current) current.Volume += (musicVolume - current.Volume) * t;
        if (last.Volume < FadeOutFloor)
        {
            last.Volume = 0f;
            Destroy(last.gameObject);
            last = null;
        }
    }

    void WriteLog(string message)
    {
        var line = gameObject.name + message;
        // The finished line is passed as the log state and the formatter returns it unchanged.
        // Without a logger the message is dropped.
        Services.Log?.Log(LogLevel.Information, default, line, null, (text, _) => text);
    }
}
