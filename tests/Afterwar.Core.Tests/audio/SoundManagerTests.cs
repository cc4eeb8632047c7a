/*
 * Drives the sound manager through its static calls in a headless game and checks what reaches the
 * audio output. The constructor clears the static state, registers clips filled with zero samples
 * and builds the game; a test then adds a manager and moves time on frame by frame. Results are
 * read in three places: the static current and last music sources, the child objects of the
 * manager, which are its living sources, and the voices recorded by the output. Fades and clip
 * ends happen only while frames run, so a check made right after a call sees the state before any
 * fading.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// The fade figures in these tests, such as 0.95 after one frame, hold for this step only.
    /// </summary>
    const float Frame = 1f / 60f;

    readonly ResourceRegistry resources = new();
    readonly RecordingLogger log = new();
    readonly TestGame game;

    public SoundManagerTests()
    {
        // The manager keeps its sources and volumes in static members, which outlive a test, so
        // they are cleared before anything else is built.
        SoundManager.ResetShared();
        AddClip("GameSounds/Music/Background", 30f);
        AddClip("GameSounds/Music/ForBattle", 30f);
        AddClip("GameSounds/Music/Third", 30f);
        AddClip("GameSounds/Sounds/Door", 0.5f);
        AddClip("GameSounds/Sounds/Coins", 0.25f);
        game = new TestGame(resources, log: log);
    }

    void AddClip(string path, float seconds)
    {
        // Keeps what follows the last slash: "GameSounds/Sounds/Door" gives "Door", the name that
        // VoiceOf compares.
        var name = path[(path.LastIndexOf('/') + 1)..];
        // At 1000 samples a second the array length sets the duration: 0.25 seconds becomes 250
        // samples.
        resources.AddClip(path, () => new AudioClip(name, 1000, new float[(int)(seconds * 1000)]));
    }

    /// <summary>
    /// Adds the manager and runs one frame, so its start is over when the test goes on. Tests that
    /// attach a slider build the manager themselves, because the slider has to be there before that
    /// first frame.
    /// </summary>
    SoundManager NewManager(string name = "SoundManager")
    {
        var manager = new GameObject(name).AddComponent<SoundManager>();
        game.Frame(Frame);
        return manager;
    }

    /// <summary>
    /// Takes the last match, since a replayed clip has several voices of the same name. Stopped
    /// voices stay in the list, which lets a test ask whether one has ended; a clip that was never
    /// played makes Last throw.
    /// </summary>
    SilentAudioOutput.SilentVoice VoiceOf(string clipName) => game.Audio.Voices.Last(v => v.Clip.name == clipName);

    static List<string> SourceNames(SoundManager manager) => manager.gameObject.Children.Select(c => c.name).ToList();

    [Fact]
    public void TheFirstTrackStartsAtTheMusicVolumeAndALaterOneFadesIn()
    {
        // Stored before the manager exists, because the manager reads its volumes when it is
        // added.
        game.Preferences.SetFloat("musicVolume", 0.8f);
        var manager = NewManager();

        SoundManager.PlayMusic("Background", true);
        var first = SoundManager.current;
        Assert.Equal(0.8f, first.Volume);
        Assert.True(VoiceOf("Background").Loop);
        Assert.Equal(new[] { "Music: Background" }, SourceNames(manager));

        SoundManager.PlayMusic("ForBattle", true);
        Assert.Same(first, SoundManager.last);
        // With a track already playing, the new one begins silent and rises only as frames run.
        Assert.Equal(0f, SoundManager.current.Volume);

        game.Frame(Frame);
        Assert.True(SoundManager.current.Volume > 0f);
        Assert.True(SoundManager.last.Volume < 0.8f);
    }

    /// <summary>
    /// Each frame closes 5 percent of the gap, so after n frames the old track stands at 0.95^n and
    /// the new one at 1 - 0.95^n. After 59 frames that is about 0.0485 and 0.9515: the old source
    /// falls under 0.05 and is removed, and the fade ends there.
    /// </summary>
    [Fact]
    public void AtSixtyFramesTheOldTrackGoesAfterItsVolumeFallsBelowTheFloorAndTheNewOneStaysJustUnder()
    {
        var manager = NewManager();
        SoundManager.PlayMusic("Background", true);
        var old = SoundManager.current;
        SoundManager.PlayMusic("ForBattle", true);

        game.Frame(Frame);
        Assert.Equal(0.95f, old.Volume, 4);
        Assert.Equal(0.05f, SoundManager.current.Volume, 4);

        // 0.95^58 is still above 0.05, 0.95^59 is below it.
        game.Run(57 * Frame, Frame);
        // The first frame and these 57 make 58. The object converts to true while it is alive and
        // to false once destroyed, although the variable still holds its reference.
        Assert.True(old);
        game.Frame(Frame);
        Assert.False(old);
        Assert.Null(SoundManager.last);
        Assert.False(VoiceOf("Background").IsPlaying);
        Assert.Equal(new[] { "Music: ForBattle" }, SourceNames(manager));

        float reached = SoundManager.current.Volume;
        Assert.InRange(reached, 0.95f, 0.953f);
        // Two more seconds change nothing, because the new track's rise stops together with the
        // old track's fade.
        game.Run(2f, Frame);
        Assert.Equal(reached, SoundManager.current.Volume);

        // Setting the volume writes it straight to the playing source, which closes the gap the
        // fade left.
        SoundManager.MusicVolume(1f);
        Assert.Equal(1f, VoiceOf("ForBattle").Volume);
    }

    [Fact]
    public void ReplayingTheTrackThatPlaysStartsItAnewOnANewSourceAndFadesTheOldOne()
    {
        var manager = NewManager();
        SoundManager.PlayMusic("Background", true);
        var first = SoundManager.current;

        SoundManager.PlayMusic("Background", true);

        Assert.NotSame(first, SoundManager.current);
        Assert.Same(first, SoundManager.last);
        Assert.Equal(new[] { "Music: Background", "Music: Background" }, SourceNames(manager));
        // Both voices carry the same clip name, so they are counted instead of looked up with
        // VoiceOf.
        Assert.Equal(2, game.Audio.Voices.Count(v => v.Clip.name == "Background" && v.IsPlaying));
        // Two seconds are 120 frames, well beyond the 59 that a fade from full volume takes.
        game.Run(2f, Frame);
        Assert.Single(SourceNames(manager));
    }

    [Fact]
    public void AThirdTrackDuringAFadeEndsTheTrackStillFadingOut()
    {
        var manager = NewManager();
        SoundManager.PlayMusic("Background", true);
        var first = SoundManager.current;
        SoundManager.PlayMusic("ForBattle", true);
        game.Frame(Frame);

        // There is room for one fading track only: ForBattle moves into last, and Background,
        // which stood there, is destroyed at once without finishing its fade.
        SoundManager.PlayMusic("Third", true);

        Assert.False(first);
        Assert.Equal("Music: ForBattle", SoundManager.last.gameObject.name);
        Assert.Equal(new[] { "Music: ForBattle", "Music: Third" }, SourceNames(manager));
        game.Run(2f, Frame);
        Assert.Equal(new[] { "Music: Third" }, SourceNames(manager));
    }

    [Fact]
    public void MutingMusicSilencesTheTrackAtOnceWhileMutingSoundsLeavesPlayingSoundsAudible()
    {
        NewManager();
        var toggles = new GameObject("toggles").AddComponent<SoundManagerComponent>();
        SoundManager.PlayMusic("Background", true);
        SoundManager.PlaySound("Door");

        // The argument says whether the channel is on, so false mutes and true, further down,
        // brings the music back.
        toggles.ToggleMusicMuted(false);
        toggles.ToggleSoundMuted(false);

        Assert.True(VoiceOf("Background").Mute);
        Assert.False(VoiceOf("Door").Mute);
        // The sound mute is applied when a source is created: Door started earlier and stays
        // audible, Coins starts muted.
        SoundManager.PlaySound("Coins");
        Assert.True(VoiceOf("Coins").Mute);

        toggles.ToggleMusicMuted(true);
        Assert.False(VoiceOf("Background").Mute);
    }

    [Fact]
    public void TheSoundSliderChangesOnlySoundsStartedAfterwardsAndIsRemembered()
    {
        var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        // Attached before the first frame, in which the manager fills its sliders.
        manager.soundSlider = new Slider("sound");
        game.Frame(Frame);
        SoundManager.PlaySound("Door");

        manager.soundSlider.SetByUser(0.4f);

        // A sound keeps the volume it started with, while the music slider also changes the track
        // that is already playing.
        Assert.Equal(1f, VoiceOf("Door").Volume);
        SoundManager.PlaySound("Coins");
        Assert.Equal(0.4f, VoiceOf("Coins").Volume);
        Assert.Equal(0.4f, game.Preferences.GetFloat("soundVolume"));
    }

    [Fact]
    public void TheMusicSliderSetsThePlayingTrackAndIsRemembered()
    {
        var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        manager.musicSlider = new Slider("music");
        game.Frame(Frame);
        SoundManager.PlayMusic("Background", true);

        manager.musicSlider.SetByUser(0.25f);

        Assert.Equal(0.25f, VoiceOf("Background").Volume);
        Assert.Equal(0.25f, SoundManager.musicVolume);
        Assert.Equal(0.25f, game.Preferences.GetFloat("musicVolume"));
    }

    [Fact]
    public void StoredVolumesAppearOnTheSlidersOnceTheSceneRunsWithoutBeingStoredAgain()
    {
        game.Preferences.SetFloat("musicVolume", 0.3f);
        var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        manager.musicSlider = new Slider("music");
        manager.soundSlider = new Slider("sound");
        // The stored volume is in force as soon as the component is added; the slider shows it
        // only after the first frame.
        Assert.Equal(0.3f, SoundManager.musicVolume);

        game.Frame(Frame);

        Assert.Equal(0.3f, manager.musicSlider.value);
        Assert.Equal(1f, manager.soundSlider.value);
        // Filling a slider must not count as a change by the user, or the default of 1 would be
        // written to the preferences here.
        Assert.False(game.Preferences.HasKey("soundVolume"));
    }

    [Fact]
    public void ANewManagerStartsFromFullVolumesWhenNothingIsStored()
    {
        // Leftovers as an earlier manager might leave them in the static members; a new manager
        // has to overwrite them even when the preferences hold nothing.
        SoundManager.musicVolume = 0.2f;
        SoundManager.soundVolume = 0.2f;
        NewManager();
        Assert.Equal(1f, SoundManager.musicVolume);
        Assert.Equal(1f, SoundManager.soundVolume);
    }

    /// <summary>
    /// Null and empty names share one message. "Door" does exist, but as a sound, so asking for it
    /// as music fails: the two kinds are looked up in separate folders. The prefix of each line is
    /// the name of the manager's game object.
    /// </summary>
    [Theory]
    [InlineData(true, "", "Manager :: Имя файла не указанно.")]
    [InlineData(true, null, "Manager :: Имя файла не указанно.")]
    [InlineData(false, "", "Manager :: Имя файла не указанно.")]
    [InlineData(true, "Nothing", "Manager :: Файл не найден: Nothing")]
    [InlineData(false, "Nothing", "Manager :: Файл не найден: Nothing")]
    [InlineData(true, "Door", "Manager :: Файл не найден: Door")]
    public void AnEmptyNameOrAMissingClipWritesOneLineAndPlaysNothing(bool music, string name, string line)
    {
        var manager = NewManager("Manager");
        // A track is playing beforehand to show that a failed request neither replaces it nor
        // starts a fade.
        SoundManager.PlayMusic("Background", true);
        var playing = SoundManager.current;

        if (music) SoundManager.PlayMusic(name, true);
        else SoundManager.PlaySound(name);
        // Running on for a second shows that the line is written once and not again in later
        // frames.
        game.Run(1f, Frame);

        Assert.Equal(new[] { line }, log.Lines);
        Assert.Same(playing, SoundManager.current);
        Assert.Null(SoundManager.last);
        Assert.Equal(new[] { "Music: Background" }, SourceNames(manager));
    }

    [Fact]
    public void ASoundSourceLivesExactlyAsLongAsItsClip()
    {
        var manager = NewManager();
        SoundManager.PlaySound("Door");
        var voice = VoiceOf("Door");
        Assert.False(voice.Loop);
        Assert.Equal(new[] { "Sound: Door" }, SourceNames(manager));

        // The clip lasts 30 frames. After 29 the source is still there, and the thirtieth removes
        // it and stops its voice.
        game.Run(0.5f - Frame, Frame);
        Assert.Equal(new[] { "Sound: Door" }, SourceNames(manager));
        Assert.True(voice.IsPlaying);
        game.Frame(Frame);
        Assert.Empty(SourceNames(manager));
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void TwoSoundsInOneFrameGetTwoSources()
    {
        var manager = NewManager();
        SoundManager.PlaySound("Coins");
        SoundManager.PlaySound("Coins");
        Assert.Equal(new[] { "Sound: Coins", "Sound: Coins" }, SourceNames(manager));
        Assert.Equal(2, game.Audio.Voices.Count(v => v.IsPlaying));
    }

    [Fact]
    public void SoundsGoToTheirGroupsAndRequestsWithoutAManagerAreDropped()
    {
        // Without a manager these calls must neither throw nor be kept for later: no voice
        // appears, even after a frame.
        SoundManager.PlaySound("Door");
        SoundManager.PlayMusic("Background", true);
        SoundManager.MusicVolume(0.5f);
        SoundManager.MuteMusic(true);
        game.Frame(Frame);
        Assert.Empty(game.Audio.Voices);

        SoundManager.MuteMusic(false);
        var manager = NewManager();
        SoundManager.PlaySound("Door");
        SoundManager.PlayMusic("Background", true);
        // Door was requested first, so its source is the first child.
        Assert.Equal(manager.soundGroup, manager.gameObject.Children[0].GetComponent<AudioSource>().outputGroup);
        Assert.Equal(manager.musicGroup, SoundManager.current.outputGroup);
    }

    [Fact]
    public void AfterASceneChangeTheFirstTrackStartsAtFullVolumeWithoutAFade()
    {
        game.Engine.RegisterScene("Next", _ => new GameObject("SoundManager").AddComponent<SoundManager>());
        NewManager();
        SoundManager.PlayMusic("Background", true);
        SoundManager.PlayMusic("ForBattle", true);
        game.Frame(Frame);

        game.Engine.LoadSceneNow("Next");
        // The sources went away with the old scene. Had the static members kept them, the next
        // track would be treated as a second one and would fade in from zero.
        Assert.Null(SoundManager.current);
        Assert.Null(SoundManager.last);
        Assert.True(SoundManager.instance);
        Assert.All(game.Audio.Voices, v => Assert.False(v.IsPlaying));

        SoundManager.PlayMusic("Background", true);
        Assert.Equal(1f, SoundManager.current.Volume);
        Assert.Null(SoundManager.last);
    }
}
