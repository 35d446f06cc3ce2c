using System.Collections;
using System.Globalization;
using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.PopUps;

/// <summary>The age gate: asks once for the player's date of birth with year, month and day lists, keeps the age
/// in the preferences, and never shows again once an age is kept (a cancel keeps 0).</summary>
public sealed class AgeData : Component
{
    public const string ageKey = "Age";
    public const int YearsOffered = 100;
    /// <summary>A kept age above it (or below 0) is no one's: it counts as none given.</summary>
    public const int OldestAge = 120;

    public GameObject? agePanel;
    public Dropdown? yearDropdown;
    public Dropdown? monthDropdown;
    public Dropdown? dayDropdown;
    public GameObject? incorrectPanel;
    public Text? incorrectText;
    public int ageCutoff = 13;
    public AudioClip? buttonSFX;

    public static bool IsActive { get; private set; }
    public static int Age { get; private set; }
    public static bool IsUnderage { get; private set; }

    static DateTime Today => GameEngine.Current.Clock.Now.Date;

    /// <summary>The chosen year, or this year while none is chosen.</summary>
    public int Year => yearDropdown is { Value: > 0 } y && int.TryParse(y.Options[y.Value].Text, NumberStyles.None, CultureInfo.InvariantCulture, out var year)
        ? year : Today.Year;

    /// <summary>The chosen month (1 to 12), or this month while none is chosen.</summary>
    public int Month => monthDropdown is { Value: > 0 } m ? m.Value : Today.Month;

    /// <summary>The chosen day, or today's day of the month while none is chosen.</summary>
    public int Day => dayDropdown is { Value: > 0 } d ? d.Value : Today.Day;

    protected override void Start()
    {
        var preferences = GameEngine.Current.Preferences;
        if (preferences.HasKey(ageKey) && preferences.GetInt(ageKey) is < 0 or > OldestAge)
        {
            Log.Warning($"The kept age {preferences.GetInt(ageKey)} is no age: the gate asks again");
            preferences.DeleteKey(ageKey);
        }
        if (preferences.HasKey(ageKey))
        {
            Age = preferences.GetInt(ageKey);
            IsUnderage = Age < ageCutoff;
            RemoveGate();
            return;
        }
        agePanel?.SetActive(true);
        IsActive = true;
        int thisYear = Today.Year;
        yearDropdown?.AddOptions(Enumerable.Range(0, YearsOffered).Select(i => (thisYear - i).ToString(CultureInfo.InvariantCulture)));
        monthDropdown?.AddOptions(CultureInfo.CurrentCulture.DateTimeFormat.MonthNames.Where(name => name.Length > 0));
        GenerateDayOptions(0);
        yearDropdown?.OnValueChanged.AddListener(GenerateDayOptions);
        monthDropdown?.OnValueChanged.AddListener(GenerateDayOptions);
    }

    protected override void OnDestroy()
    {
        yearDropdown?.OnValueChanged.RemoveListener(GenerateDayOptions);
        monthDropdown?.OnValueChanged.RemoveListener(GenerateDayOptions);
        IsActive = false;
    }

    /// <summary>The day list of the chosen (or current) month and year; the day must be chosen again.</summary>
    void GenerateDayOptions(int _)
    {
        if (dayDropdown == null) return;
        dayDropdown.Value = 0;
        if (dayDropdown.Options.Count > 1) dayDropdown.Options.RemoveRange(1, dayDropdown.Options.Count - 1);
        dayDropdown.AddOptions(Enumerable.Range(1, DateTime.DaysInMonth(Year, Month)).Select(d => d.ToString(CultureInfo.InvariantCulture)));
    }

    public void OnPressOk()
    {
        bool year = yearDropdown is { Value: > 0 }, month = monthDropdown is { Value: > 0 }, day = dayDropdown is { Value: > 0 };
        if (!year || !month || !day)
        {
            agePanel?.SetActive(false);
            if (incorrectText != null) incorrectText.Content = MissingMessage(year, month, day);
            incorrectPanel?.SetActive(true);
            return;
        }
        Age = AgeOn(new DateTime(Year, Month, Day), Today);
        GameEngine.Current.Preferences.SetInt(ageKey, Age);
        AutoSave.Request("age given");
        IsUnderage = Age < ageCutoff;
        RemoveGate();
    }

    /// <summary>A player who cancels counts as under age.</summary>
    public void OnPressCancel()
    {
        Age = 0;
        GameEngine.Current.Preferences.SetInt(ageKey, 0);
        AutoSave.Request("age given");
        IsUnderage = true;
        RemoveGate();
    }

    /// <summary>Whole years from <paramref name="birth"/> to <paramref name="today"/>.</summary>
    public static int AgeOn(DateTime birth, DateTime today)
    {
        int age = today.Year - birth.Year;
        if (today < birth.AddYears(age)) age--;
        return age;
    }

    /// <summary>What the player has still to choose, for example "Select a month and day".</summary>
    public static string MissingMessage(bool year, bool month, bool day)
    {
        var message = "Select a ";
        if (!year) message += "year";
        if (!month) message += (!year && !day ? ", " : !year ? " and " : "") + "month";
        if (!day) message += (!year || !month ? " and " : "") + "day";
        return message;
    }

    public void PlayButtonSFX()
    {
        if (buttonSFX != null) StartRoutine(PlayOnce(buttonSFX));
    }

    IEnumerator PlayOnce(AudioClip clip)
    {
        var sfx = new GameObject("SFX", Transform);
        var source = sfx.AddComponent<AudioSource>();
        source.Volume = DataManager.SettingsData?.EffectsVolume ?? 1f;
        source.Clip = clip;
        source.Play();
        yield return Wait.Seconds(clip.Length + 0.1f);
        GameObject.Destroy(sfx);
    }

    void RemoveGate()
    {
        IsActive = false;
        GameObject.SetActive(false); // not drawn in the frame it goes
        GameObject.Destroy(GameObject);
    }

    internal static void ForgetState()
    {
        IsActive = false;
        Age = 0;
        IsUnderage = false;
    }
}
