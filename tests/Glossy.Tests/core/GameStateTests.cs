using System.Collections;
using System.Reflection;
using System.Runtime.Loader;
using Glossy.Engine;
using Glossy.Tests.flow;

namespace Glossy.Tests.core;

public sealed class GameStateTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The game's static fields that hold state: compiler caches and constants left out.</summary>
    static IEnumerable<FieldInfo> StateFields(Assembly game) =>
        game.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && !t.FullName!.Contains("<>") && !t.Name.StartsWith("<", StringComparison.Ordinal))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral);

    static string Key(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    /// <summary>How a value compares across two loads of the game: collections by their length, other objects by
    /// their type (a copy loaded apart has types of its own), enums and plain values by what they say.</summary>
    static string Shape(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        ICollection c => $"{value.GetType().Name} of {c.Count}",
        Enum e => Convert.ToInt64(e).ToString(),
        _ when value.GetType().IsPrimitive || value.GetType().Namespace is "System.Numerics" || value is Color or Color32 => value.ToString()!,
        _ => "a " + value.GetType().Name,
    };

    /// <summary>Puts something into every static field it can make a value for: numbers, flags, texts, lists and
    /// objects with an empty constructor, and an item into every list a read-only field holds.</summary>
    static void Dirty(FieldInfo f)
    {
        var type = f.FieldType;
        if (f.IsInitOnly)
        {
            if (f.GetValue(null) is IList { IsReadOnly: false, IsFixedSize: false } list) list.Add(type.IsGenericType ? Default(type.GetGenericArguments()[0]) : null);
            return;
        }
        object? dirty = type switch
        {
            _ when type == typeof(bool) => !(bool)f.GetValue(null)!,
            _ when type == typeof(int) => 4242,
            _ when type == typeof(float) => 42.5f,
            _ when type == typeof(string) => "dirty",
            _ when type.IsEnum => Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1),
            _ when type.IsValueType => null,
            _ when type.IsAbstract || type.IsInterface || typeof(Delegate).IsAssignableFrom(type) => null,
            _ when type.GetConstructor(Type.EmptyTypes) != null => Activator.CreateInstance(type),
            _ => null,
        };
        if (dirty is IList { IsFixedSize: false } made && type.IsGenericType) made.Add(Default(type.GetGenericArguments()[0]));
        if (dirty != null) f.SetValue(null, dirty);
    }

    static object? Default(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    [Fact]
    public void Forgetting_everything_leaves_every_static_field_as_a_new_process_finds_it()
    {
        var game = typeof(GameState).Assembly;
        // A second copy of the game, loaded apart, shows what a new process starts with.
        var context = new AssemblyLoadContext("new process", isCollectible: true);
        try
        {
            var fresh = context.LoadFromAssemblyPath(game.Location);
            var expected = StateFields(fresh).ToDictionary(Key, f => Shape(f.GetValue(null)));

            // A run that reaches the studio, touching what a player's would, then every field dirtied where a value can be made.
            using (var host = new FlowHost())
            {
                var art = TestArt.Write(Path.Combine(host.DataPath, "art"), 1, ("ui", TestArt.Named("panel", "title-logo")));
                GameBoot.Start(host.Engine, new LaunchOptions { Cheats = true, Scene = "DressUp", PrepareArt = (_, _) => Task.FromResult<string?>(art) });
                host.StepUntilCover("DressUp");
                OnScreenLog.Append("a line of the run");
            }
            // Dirtied once the run is closed: its teardown would trip over the odd values.
            foreach (var f in StateFields(game)) Dirty(f);

            GameState.ForgetAll();
            var left = StateFields(game).Select(f => (Key: Key(f), Now: Shape(f.GetValue(null))))
                .Where(x => expected[x.Key] != x.Now)
                .Select(x => $"{x.Key}: {x.Now}, a new process has {expected[x.Key]}")
                .ToList();
            Assert.True(left.Count == 0, "not forgotten:\n" + string.Join("\n", left));
        }
        finally
        {
            GameState.ForgetAll();
            context.Unload();
        }
    }

    [Fact]
    public void A_new_game_forgets_the_progress_and_the_choices_made_from_it_but_keeps_the_run()
    {
        using var host = FlowHost.Started();
        GlobalManager.DressupSceneIndexSelected = 2;
        DiamondSceneClass.IndexToUnlock = 1;
        AchievementsManager.AchievementsToUnlock.Add(3);
        var transitions = Flow.TransitionManager.Instance;

        GameState.ForgetProgress();

        Assert.Null(DataManager.CharacterData);
        Assert.Equal((0, -1), (GlobalManager.DressupSceneIndexSelected, DiamondSceneClass.IndexToUnlock));
        Assert.Empty(AchievementsManager.AchievementsToUnlock);
        Assert.NotNull(transitions);
        Assert.Same(transitions, Flow.TransitionManager.Instance); // the cross-scene objects carry on
    }
}
