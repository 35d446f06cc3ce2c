/*
 * Drives the age gate in a running engine host and checks the age it works out, what it keeps in
 * the preferences and when it goes away. A test calls Open to set the clock, load the "Gate" scene
 * and step it, then sets the lists with Choose or the mouse and taps the buttons by path. Results
 * are read from AgeData's static state, from the kept key and from whether a gate component is
 * still in the scene. Clock, culture and kept age have to be in place before Open, because the
 * gate uses them while it starts.
 */
using System.Globalization;
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.popups;

public sealed class AgeGateTests : IDisposable
{
    readonly FlowHost _host = FlowHost.Started(new SceneDefinition("Gate", Build));
    readonly Automation _auto;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to en-GB; Dispose puts it back.
    /// </summary>
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public AgeGateTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        _auto = new Automation(_host);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        // The automation goes first, since it was made on the host.
        _auto.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// An iterator, so the objects are made only when the scene's build is enumerated; yield break
    /// ends it without a step to wait for.
    /// </summary>
    static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        AgeGate.Add();
        yield break;
    }

    /// <summary>The gate's scene started on <paramref name="today"/>.</summary>
    AgeData Open(DateTime today)
    {
        _host.Clock.Now = today;
        _host.Scenes.LoadScene("Gate");
        _host.Step(2);
        // Null when the gate has already removed itself because an age is kept, so a test that
        // expects that must not use the result.
        return _host.Engine.Scenes.FindComponent<AgeData>()!;
    }

    /// <summary>Chooses a date the way the lists hold it: years newest first, months and days from 1.</summary>
    static void Choose(AgeData gate, int? year, int? month, int? day)
    {
        // A year's position depends on the clock, so it is looked up by text. Months and days sit
        // at their own number, because entry 0 is the heading. The day comes last: 29 February
        // exists in its list only once year and month are set. A null leaves that list as it is.
        if (year is { } y) gate.yearDropdown!.Value = gate.yearDropdown.Options.FindIndex(o => o.Text == y.ToString(CultureInfo.InvariantCulture));
        if (month is { } m) gate.monthDropdown!.Value = m;
        if (day is { } d) gate.dayDropdown!.Value = d;
    }

    /// <summary>
    /// Inactive objects are searched too, so a gate that is only hidden does not count as gone.
    /// </summary>
    bool Gone => _host.Engine.Scenes.FindComponent<AgeData>(includeInactive: true) == null;
    /// <summary>
    /// Cancel keeps a real 0, so HasKey has to tell that from no key, which gives null.
    /// </summary>
    int? Kept => _host.Engine.Preferences.HasKey(AgeData.ageKey) ? _host.Engine.Preferences.GetInt(AgeData.ageKey) : null;

    /// <summary>
    /// Born on 15 June 2010: on 14 June 2023 the thirteenth birthday is still a day off, so the age
    /// is 12; on the 15th it is 13 and no longer under age.
    /// </summary>
    [Theory]
    [InlineData(14, 12, true)]
    [InlineData(15, 13, false)]
    public void The_age_counts_whole_years_to_the_birthday(int today, int age, bool underage)
    {
        var gate = Open(new DateTime(2023, 6, today, 10, 0, 0));
        Assert.True(AgeData.IsActive);
        Choose(gate, 2010, 6, 15);
        _auto.Tap("**/AgePanel/Buttons/OkBtn");
        Assert.Equal((age, underage), (AgeData.Age, AgeData.IsUnderage));
        Assert.Equal(age, Kept);
        Assert.False(AgeData.IsActive);
        Assert.True(Gone);
    }

    [Fact]
    public void The_lists_hold_a_hundred_years_newest_first_the_months_of_the_culture_and_the_days_of_the_month()
    {
        // Replaces the constructor's en-GB before the scene loads, so the month names come out in
        // French.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        var gate = Open(new DateTime(2024, 3, 10));
        var years = gate.yearDropdown!.Options.Select(o => o.Text).ToList();
        // The heading and 100 years, 2024 down to 1925.
        Assert.Equal(101, years.Count);
        Assert.Equal(("Year", "2024", "1925"), (years[0], years[1], years[^1]));
        Assert.Equal(["Month", "janvier", "février"], gate.monthDropdown!.Options.Take(3).Select(o => o.Text));
        Assert.Equal(13, gate.monthDropdown.Options.Count);
        // Nothing chosen yet: the days of this month.
        Assert.Equal(32, gate.dayDropdown!.Options.Count);

        Choose(gate, 2024, 2, 29);
        // February of the leap year 2024: the heading and 29 days.
        Assert.Equal(30, gate.dayDropdown.Options.Count);
        Assert.Equal(29, gate.dayDropdown.Value);
        // February 2023 has 28 days, so the chosen 29 no longer exists: the choice falls back to
        // the heading at 0 and the list shrinks to 29 entries.
        Choose(gate, 2023, null, null);
        Assert.Equal(0, gate.dayDropdown.Value);
        Assert.Equal(29, gate.dayDropdown.Options.Count);
        Assert.Equal("28", gate.dayDropdown.Options[^1].Text);
    }

    [Theory]
    [InlineData(false, true, true, "Select a year")]
    [InlineData(true, false, true, "Select a month")]
    [InlineData(true, true, false, "Select a day")]
    [InlineData(false, false, true, "Select a year and month")]
    [InlineData(false, true, false, "Select a year and day")]
    [InlineData(true, false, false, "Select a month and day")]
    [InlineData(false, false, false, "Select a year, month and day")]
    public void A_missing_part_is_named_and_nothing_is_kept(bool year, bool month, bool day, string message)
    {
        var gate = Open(new DateTime(2024, 3, 10));
        // A part that is false stays null, so its list is left on the heading, which counts as not
        // chosen.
        Choose(gate, year ? 2000 : null, month ? 5 : null, day ? 7 : null);
        _auto.Tap("**/AgePanel/Buttons/OkBtn");
        Assert.Equal(message, _auto.TextAt(AgeGate.Name + "/IncorrectPanel/Message"));
        Assert.False(gate.agePanel!.ActiveSelf);
        Assert.Null(Kept);
        Assert.True(AgeData.IsActive);

        _auto.Tap("**/IncorrectPanel/Buttons/BackBtn");
        Assert.True(gate.agePanel.ActiveSelf && !gate.incorrectPanel!.ActiveSelf);
    }

    [Fact]
    public void Cancel_keeps_an_age_of_nought_counts_as_under_age_and_the_gate_never_shows_again()
    {
        Open(new DateTime(2024, 3, 10));
        _auto.Tap("**/AgePanel/Buttons/CancelBtn");
        Assert.Equal((0, true, 0), (AgeData.Age, AgeData.IsUnderage, Kept));
        Assert.True(Gone);

        // Drops the static state but not the preference, so the second opening finds the kept 0
        // and the gate removes itself.
        AgeData.ForgetState();
        Open(new DateTime(2024, 3, 11));
        Assert.True(Gone);
        Assert.False(AgeData.IsActive);
        Assert.Equal((0, true), (AgeData.Age, AgeData.IsUnderage));
    }

    /// <summary>
    /// Both ends of the range, 0 and 120, are accepted; one past the upper end is not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(120, true)]
    [InlineData(-5, false)]
    [InlineData(121, false)]
    [InlineData(int.MaxValue, false)]
    [InlineData(int.MinValue, false)]
    public void A_kept_age_outside_0_to_120_counts_as_none_and_the_gate_asks_again(int kept, bool taken)
    {
        _host.Engine.Preferences.SetInt(AgeData.ageKey, kept);
        Open(new DateTime(2024, 3, 10));
        Assert.Equal(!taken, AgeData.IsActive);
        Assert.Equal(taken, Gone);
        // A refused age is also removed from the preferences, so Kept is null and not the old
        // number.
        Assert.Equal(taken ? kept : null, Kept);
        Assert.Equal(!taken, _host.Contains($"The kept age {kept} is no age: the gate asks again"));
        if (taken) Assert.Equal(kept, AgeData.Age);
    }

    [Fact]
    public void The_lists_open_and_choose_with_the_mouse()
    {
        var gate = Open(new DateTime(2024, 3, 10));
        _auto.Tap("**/MonthDropdown");
        // Item 0 is the heading, so item 6 is June; its 30 days and the heading make the 31
        // entries below.
        _auto.Tap("**/Dropdown List/Content/Item 6");
        Assert.Equal(6, gate.monthDropdown!.Value);
        Assert.Equal("June", gate.monthDropdown.CaptionText!.Content);
        Assert.Equal(31, gate.dayDropdown!.Options.Count);
    }
}
