using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.screens.cover;

/// <summary>The game booted over an art folder with the twelve models' pictures and one atlas of hairstyles, stepped to the
/// cover and past the overlay of the scene change, with a player's hands on it.</summary>
sealed class CoverBed : IDisposable
{
    public const string Play = "CoverLS/Design/Cover/CoverMenu/Play";
    public const string Next = "CoverLS/Design/LS/Next";
    public const string Previous = "CoverLS/Design/LS/Previous";

    public FlowHost Host { get; } = new();
    public Automation Player { get; }

    /// <param name="scene">Where the game starts instead of the cover, as with the command line's --scene.</param>
    /// <param name="beforeBoot">Leaves save files or preferences for the game to find.</param>
    public CoverBed(string? scene = null, Action<FlowHost>? beforeBoot = null)
    {
        var art = TestArt.Write(Path.Combine(Host.DataPath, "art"), 100, Atlases());
        // A player who has given her age: no gate over the cover.
        Host.Engine.Preferences.SetInt(PopUps.AgeData.ageKey, 20);
        beforeBoot?.Invoke(Host);
        GameBoot.Start(Host.Engine, new LaunchOptions { Scene = scene, PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        Player = new Automation(Host);
        Host.StepUntilCover(scene ?? "CoverLS");
        Host.Advance(1.5f);
    }

    /// <summary>The twelve models' pictures and one collection's hairstyles, which a scene loads only while a look
    /// wears one.</summary>
    public static (string, (string, string)[])[] Atlases() =>
    [
        .. Enumerable.Range(1, CharacterDataClass.CharactersAmount).Select(n => ($"pers{n}", TestArt.Named(
            $"pers{n}", $"pers{n}-coafura0", $"mana-pers{n}", $"pers{n}-wink", $"pers{n}-clipit1", $"pers{n}-clipit2", "nor", "text"))),
        ("E-coafuri", TestArt.Named("E-coafura2", "E-coafura1")),
    ];

    public static CoverLSManager Cover => CoverLSManager.Instance!;
    public static HorizontalScrollSnap List => Cover.CharactersSnap!;

    /// <summary>The cover scene again, as after a finished magazine, stepped until its first frame has run.</summary>
    public void Revisit()
    {
        var old = Cover;
        SceneChangingManager.Instance!.ChangeScene(SceneChangingManager.Scene.CoverLS, 0, true);
        Until.Holds(() => CoverLSManager.Instance is { } now && now != old, "the cover started again", () => Host.Step());
        Host.Step();
    }

    public void Dispose()
    {
        Player.Dispose();
        Host.Dispose();
    }
}
