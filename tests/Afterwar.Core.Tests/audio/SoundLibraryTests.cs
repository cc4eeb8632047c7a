/*
 * Checks the synthesised sounds, music and radio clips, both as loaded by path from a shared
 * ResourceRegistry and directly from SoundLibrary's tables. AssertPlayable holds the rules common
 * to all kinds of clip, and the tests add their own limits for length, edges and loop seams.
 * GameSounds supplies the cases and must also match the keys of SoundLibrary.Sounds, so a sound is
 * added or renamed in both places.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Audio;

public class SoundLibraryTests
{
    static readonly ResourceRegistry Resources = Registered();

    static ResourceRegistry Registered()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        return resources;
    }

    static readonly string[] GameSounds =
    {
        "Bandage", "Breath", "Button0", "Button1", "Cardiograph0", "Coins", "Craft", "Cuckoo", "Dice", "Dismantle", "Door",
        "Drinking", "Eating", "Escape", "ForceOpen", "FoundAConsumable", "FoundAWeapon", "GlassBroken", "Glasses", "Grenade", "Groan",
        "Gunshots", "Guitar", "Hacked", "Injection", "Loading", "LongZipper", "Message", "Misfire", "PickSnap", "Pills", "PinSet", "Print",
        "Purchase", "Radiation", "RadioactiveDanger", "Reload", "Rumbling", "Shortness", "Snoring", "Swallowing", "Win",
        "Yawn", "Сообщение",
        // The shot of each kind of weapon, named by the weapons' shootMode.
        "Launcher1", "MachineGun1", "Melee1", "Pistol1", "Rifle1", "Shotgun1", "Silenced1", "Sniper1",
    };

    public static TheoryData<string> SoundNames => new(GameSounds);

    static void AssertPlayable(AudioClip clip)
    {
        Assert.Equal(SoundCanvas.Rate, clip.sampleRate);
        Assert.All(clip.samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f));
        // The loudest sample, taken without its sign. In decibels below full scale the range -9.5
        // to -2.9 is a peak of about 0.33 to 0.72, loud enough to hear with room left before
        // clipping.
        float peak = clip.samples.Max(Math.Abs);
        Assert.InRange(20 * Math.Log10(peak), -9.5, -2.9);
        // The root mean square measures the loudness of the whole clip, where -40 dB is 0.01. A
        // lone click in silence could pass the peak check but fails here.
        double rms = Math.Sqrt(clip.samples.Average(s => (double)s * s));
        Assert.True(20 * Math.Log10(rms) > -40, $"{clip.name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void EverySoundResolvesToAShortAudibleClipThatStartsAndEndsInSilence(string name)
    {
        var clip = Resources.LoadClip("GameSounds/Sounds/" + name);

        Assert.NotNull(clip);
        AssertPlayable(clip);
        Assert.InRange(clip.length, 0.04f, 4f);
        // A clip that began or ended away from zero would make the output jump, which is heard as
        // a click.
        Assert.True(Math.Abs(clip.samples[0]) < 0.01f && Math.Abs(clip.samples[^1]) < 0.01f, "a click at an edge");
    }

    /// <summary>A weapon's shot plays on every attack turn, so it must be over before the next one.</summary>
    [Fact]
    public void EverySoundTheItemsNameIsAnAudibleClipAndEveryShotFitsInATurn()
    {
        // Templates that do not load as an ItemMain are dropped; OfType then sorts the rest into
        // weapons and consumables.
        var items = Resources.TemplatePaths.Select(p => Resources.Load<ItemMain>(p)).Where(i => i != null).ToList();
        // A weapon without a shootMode is checked with "Gunshots", whereas a consumable without an
        // audioName is left out below.
        var shots = items.OfType<Weapon>().Select(w => (w.nameEng, sound: string.IsNullOrEmpty(w.shootMode) ? "Gunshots" : w.shootMode));
        var uses = items.OfType<Consumables>().Where(c => !string.IsNullOrEmpty(c.audioName)).Select(c => (c.nameEng, sound: c.audioName));
        // Without these two checks, content that failed to load would give empty lists, and the
        // loops below would pass without testing anything.
        Assert.NotEmpty(shots);
        Assert.NotEmpty(uses);

        foreach (var (item, sound) in shots.Concat(uses))
        {
            var clip = Resources.LoadClip(SoundLibrary.SoundFolder + sound);
            Assert.True(clip != null, $"\"{item}\" plays \"{sound}\", which is no sound of the game");
            AssertPlayable(clip);
        }
        // Only shots have the limit of 1.5 seconds; the sounds of consumables may be longer.
        foreach (var (item, sound) in shots)
            Assert.True(Resources.LoadClip(SoundLibrary.SoundFolder + sound).length <= 1.5f, $"the shot of \"{item}\" outlasts a turn");
    }

    [Theory]
    [InlineData("Background")]
    [InlineData("ForBattle")]
    public void BothTracksAreLongSeamlessLoops(string name)
    {
        var clip = Resources.LoadClip("GameSounds/Music/" + name);

        Assert.NotNull(clip);
        AssertPlayable(clip);
        Assert.InRange(clip.length, 30f, 60f);
        // Ends up as the largest step between neighbouring samples in the clip. When the track
        // repeats, its last sample is followed by its first, and that step must stay under a
        // quarter of the largest: with 0.2 inside the clip, the seam must be below 0.05.
        float typicalStep = 0;
        for (int i = 1; i < clip.samples.Length; i++) typicalStep = Math.Max(typicalStep, Math.Abs(clip.samples[i] - clip.samples[i - 1]));
        Assert.True(Math.Abs(clip.samples[0] - clip.samples[^1]) < typicalStep * 0.25f, "the loop jumps at its seam");
    }

    /// <summary>The radio loops under the hero's searches, so each is short (it is made when the radio is first on) and seamless.</summary>
    [Theory]
    [InlineData("RadioVyatskoe")]
    [InlineData("RadioUSSR")]
    [InlineData("RadioUnion")]
    [InlineData("RadioNNATO")]
    [InlineData("RadioStray")]
    public void EveryRadioSourceIsAShortSeamlessLoop(string name)
    {
        var clip = Resources.LoadClip(SoundLibrary.RadioFolder + name);

        Assert.NotNull(clip);
        AssertPlayable(clip);
        Assert.InRange(clip.length, 3f, 12f);
        // The same seam rule as for the music tracks: the largest inner step sets the limit.
        float typicalStep = 0;
        for (int i = 1; i < clip.samples.Length; i++) typicalStep = Math.Max(typicalStep, Math.Abs(clip.samples[i] - clip.samples[i - 1]));
        Assert.True(Math.Abs(clip.samples[0] - clip.samples[^1]) < typicalStep * 0.25f, "the loop jumps at its seam");
    }

    [Fact]
    public void TheFourStationsPlayDifferentTunes()
    {
        // The stations are the first four entries of Radio.ClipNames, so their order there
        // matters. Length stands in for the tune: four different sample counts prove four
        // different clips, but two tunes of equal length would fail.
        var clips = Radio.ClipNames.Take(4).Select(name => Resources.LoadClip(SoundLibrary.RadioFolder + name)).ToList();
        Assert.Equal(4, clips.Select(clip => clip.samples.Length).Distinct().Count());
    }

    [Fact]
    public void SynthesisIsTheSameOnEveryRun()
    {
        // Each maker is called twice and the results are compared sample by sample, so any
        // unseeded randomness or state carried between calls shows up. The music tracks are not
        // part of this check.
        foreach (var (name, make) in SoundLibrary.Sounds.Concat(SoundLibrary.Radio))
            Assert.True(make().samples.AsSpan().SequenceEqual(make().samples), name);
    }

    [Fact]
    public void TheLibraryNamesExactlyTheGameSounds()
    {
        // Both sides are sorted, so only the names count and not their order; a missing, extra or
        // doubled name fails.
        Assert.Equal(GameSounds.Order(), SoundLibrary.Sounds.Keys.Order());
        Assert.Equal(new[] { "Background", "ForBattle" }, SoundLibrary.Music.Keys.Order());
        Assert.Equal(Radio.ClipNames.Order(), SoundLibrary.Radio.Keys.Order());
    }
}
