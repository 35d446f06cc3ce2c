namespace Glossy.Engine;

/// <summary>Where a desktop window stands, how large it is and whether it fills its monitor: what the preferences
/// keep between starts, and the first start's choice for a monitor.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>The smallest window kept or opened.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "WindowFullScreen";

    /// <summary>The first start's window on a monitor at (<paramref name="monitorX"/>, <paramref name="monitorY"/>) of
    /// <paramref name="monitorWidth"/> × <paramref name="monitorHeight"/> pixels: on a landscape monitor a 16:9 window
    /// of about 80 % of it, on a portrait one the tallest 9:16 window that leaves room for the desktop's panels;
    /// centred either way.</summary>
    public static WindowPlacement For(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        float w, h;
        if (monitorWidth > monitorHeight)
        {
            w = monitorWidth * 0.8f; h = w * 9 / 16;
            if (h > monitorHeight * 0.8f) { h = monitorHeight * 0.8f; w = h * 16 / 9; }
        }
        else
        {
            h = monitorHeight * 0.88f; w = h * Canvas.DesignWidth / Canvas.DesignHeight;
            if (w > monitorWidth * 0.95f) { w = monitorWidth * 0.95f; h = w * Canvas.DesignHeight / Canvas.DesignWidth; }
        }
        int width = Math.Max(MinWidth, (int)w), height = Math.Max(MinHeight, (int)h);
        return new WindowPlacement(monitorX + (monitorWidth - width) / 2, monitorY + (monitorHeight - height) / 2, width, height, false);
    }

    /// <summary>Whether enough of the window's top lies on the monitor to be grabbed and moved: a window kept from
    /// a monitor that has gone is not put back off screen.</summary>
    public bool IsOn(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        int left = Math.Max(X, monitorX), right = Math.Min(X + Width, monitorX + monitorWidth);
        return right - left >= 100 && Y >= monitorY - 10 && Y + 40 <= monitorY + monitorHeight;
    }

    /// <summary>The placement the preferences keep, or none (nothing kept yet, or values no window can have, which
    /// are logged).</summary>
    public static WindowPlacement? Read(Preferences preferences)
    {
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey)) return null;
        var kept = new WindowPlacement(preferences.GetInt(XKey), preferences.GetInt(YKey), preferences.GetInt(WidthKey),
            preferences.GetInt(HeightKey), preferences.GetInt(FullScreenKey) != 0);
        if (kept.Width >= MinWidth && kept.Height >= MinHeight && kept.Width <= 100_000 && kept.Height <= 100_000) return kept;
        Log.Warning($"The kept window size {kept.Width}×{kept.Height} is no window's; the window opens at its first size");
        return null;
    }

    public void Write(Preferences preferences)
    {
        preferences.SetInt(XKey, X);
        preferences.SetInt(YKey, Y);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }
}
