/*
 * Covers the button components: group highlighting with its sound and object switching, shrinking
 * while held, and locking by another object. The highlighting tests build three buttons through
 * Group, run a frame so that the managers start, and then press. The other two tests make a single
 * button of their own.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.UI;

public class ButtonHelpersTests
{
    static readonly Color Pressed = new(0.8f, 0.6f, 0.1f);
    static readonly Color Standard = new(0.25f, 0.25f, 0.25f);

    readonly TestGame game;

    public ButtonHelpersTests()
    {
        // The sound manager is shared between tests, so it is cleared before a new game and a new
        // manager are made. The clip is registered under its full path, while the buttons below
        // name it only "Door".
        SoundManager.ResetShared();
        var resources = new ResourceRegistry();
        resources.AddClip("GameSounds/Sounds/Door", () => new AudioClip("Door", 1000, new float[100]));
        game = new TestGame(resources);
        new GameObject("Sound").AddComponent<SoundManager>();
    }

    (List<Button> group, List<ButtonManager> managers) Group(Panel shown, Panel hidden)
    {
        var group = new List<Button>();
        var managers = new List<ButtonManager>();
        for (int i = 0; i < 3; i++)
        {
            var button = new Button("Box " + i, "Box " + i) { NormalColor = Standard };
            var manager = button.AddComponent<ButtonManager>();
            manager.pressedColor = Pressed;
            manager.audioname = "Door";
            // All three managers hold the same list object, which is still being filled here; by
            // the end of the loop each of them sees the whole group. A copy would lack the later
            // buttons.
            manager.img = group;
            manager.enableObjs = new List<GameObject> { shown };
            manager.disableObjs = new List<GameObject> { hidden };
            group.Add(button);
            managers.Add(manager);
        }
        return (group, managers);
    }

    [Fact]
    public void PressingAButtonOfAGroupHighlightsOnlyItAndSwitchesItsObjects()
    {
        var shown = new Panel("Storage");
        var hidden = new Panel("Safe");
        shown.SetActive(false);
        var (group, managers) = Group(shown, hidden);
        game.Frame();
        // Highlighting the first button beforehand means that the second press has to undo it, and
        // it accounts for one of the two door sounds counted below.
        managers[0].PressButton();

        managers[2].PressButton();

        Assert.Equal(new[] { Standard, Standard, Pressed }, group.Select(b => b.NormalColor));
        Assert.Equal(new[] { 1f, 1f, 0.4f }, group.Select(b => b.Label.Opacity));
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(2, game.Audio.Voices.Count(v => v.Clip.name == "Door"));
    }

    [Fact]
    public void TheSecondPressLeavesItsOwnTextAsItIs()
    {
        var (group, managers) = Group(new Panel("a"), new Panel("b"));
        game.Frame();
        // PressButton2 brings the pressed button's label from 0.7 to full opacity, where
        // PressButton would dim it to 0.4.
        group[1].Label.Opacity = 0.7f;

        managers[1].PressButton2();

        Assert.Equal(Pressed, group[1].NormalColor);
        Assert.Equal(1f, group[1].Label.Opacity);
        managers[0].PressButton2();
        Assert.Equal(new[] { Pressed, Standard, Standard }, group.Select(b => b.NormalColor));
    }

    [Fact]
    public void AButtonEnabledByDefaultIsPressedWhenItStarts()
    {
        var (group, managers) = Group(new Panel("a"), new Panel("b"));
        // Must be set before the first frame, because that is when the manager starts and presses
        // the button. The standard colour is stored before that press, or it would equal the
        // pressed one.
        managers[1].enabledByDeafault = true;

        game.Frame();

        Assert.Equal(Standard, managers[1].standartColor);
        Assert.Equal(new[] { Standard, Pressed, Standard }, group.Select(b => b.NormalColor));
    }

    [Fact]
    public void AButtonShrinksWhileHeldDown()
    {
        var button = new Button("Attack", "Attack") { ScaleX = 1.2f, ScaleY = 0.5f };
        button.AddComponent<ButtonController>();
        game.Frame();

        button.RaisePointerDown();
        // Holding scales both axes by 0.9: 1.2 becomes 1.08 and 0.5 becomes 0.45. Release is
        // compared exactly, without rounding, so the old scale has to come back unchanged.
        Assert.Equal(1.08f, button.ScaleX, 4);
        Assert.Equal(0.45f, button.ScaleY, 4);
        button.RaisePointerUp();
        Assert.Equal((1.2f, 0.5f), (button.ScaleX, button.ScaleY));
    }

    [Fact]
    public void AButtonIsLockedWhileItsLockIsShownAndReactsAgainOnceItIsHidden()
    {
        int clicks = 0;
        var button = new Button("Sleep", "Sleep");
        button.onClick += () => clicks++;
        var lockObject = new GameObject("Lock");
        // Hidden before the component is added, so that the component is not enabled until its
        // button has been assigned.
        lockObject.SetActive(false);
        lockObject.AddComponent<DisableButton>().button = button;

        lockObject.SetActive(true);
        button.Click();
        // Tries to unlock the button from outside; the next frame locks it again while the lock is
        // shown. Hiding the lock frees the button at once, with no frame in between.
        button.interactable = true;
        game.Frame();
        button.Click();
        Assert.Equal(0, clicks);
        Assert.False(button.interactable);

        lockObject.SetActive(false);
        button.Click();
        Assert.Equal(1, clicks);
    }
}
