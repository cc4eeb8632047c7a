namespace Afterwar.Tests.Exploration;

/// <summary>
/// A costly action that would empty one of the hero's needs tells its cost at the first press and takes it at
/// the next; one that empties nothing is taken at once.
/// </summary>
public class CostFirstTests
{
    static readonly Dictionary<string, (Action<JournalScene> setUp, Action<JournalScene> act, Func<Hero.Data, int> need)> Actions = new()
    {
        ["escape"] = (scene => scene.Fight(JournalScene.Rat()), scene => scene.journal.Escape(), hero => hero.energy),
        ["grenade"] = (scene => scene.Fight(JournalScene.Rat()), scene => scene.journal.ThrowGrenade(), hero => hero.energy),
        ["sleep"] = (_ => { }, Sleep, hero => hero.hungry),
    };

    static void Sleep(JournalScene scene)
    {
        var home = scene.game.Engine.FindObjectOfType<MyLocation>() ?? new GameObject("Home").AddComponent<MyLocation>();
        home.Motel(new Slider("Hold", 0f, 100f) { value = 100 });
    }

    public static TheoryData<string, int, bool> Cases => new()
    {
        { "escape", 30, true },
        { "escape", 60, false },
        { "grenade", 80, true },   // none in the backpack: the reach costs the energy anyway
        { "sleep", 40, true },
        { "sleep", 80, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnActionThatEmptiesANeedTellsItsCostFirst(string action, int need, bool told)
    {
        var scene = new JournalScene("ENG");
        var (setUp, act, value) = Actions[action];
        setUp(scene);
        (scene.Data.energy, scene.Data.hungry, scene.Data.thirst) = (need, need, 90);
        scene.Popups.ForEach(p => p.CloseMessage());
        scene.game.Frame();
        var time = scene.Data.time;

        act(scene);
        scene.game.Frame();

        if (told)
        {
            Assert.Equal(need, value(scene.Data));
            Assert.Equal(time, scene.Data.time);
            Assert.Single(scene.Popups);
            act(scene);
            scene.game.Frame();
        }
        Assert.NotEqual(need, value(scene.Data));
        Assert.NotEqual(time, scene.Data.time);
    }
}
