using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The buttons of a category bar with their two looks: every button "off", the open one "on".</summary>
public sealed class CategoryButtons
{
    readonly IReadOnlyList<Button> _buttons;
    readonly IReadOnlyList<Sprite?> _off, _on;

    public CategoryButtons(IReadOnlyList<Button> buttons, IReadOnlyList<Sprite?> off, IReadOnlyList<Sprite?> on)
    {
        _buttons = buttons;
        _off = off;
        _on = on;
    }

    public int Count => _buttons.Count;

    /// <summary>Calls <paramref name="tap"/> with the button's index on each tap.</summary>
    public void Wire(Action<int> tap)
    {
        for (int i = 0; i < _buttons.Count; i++)
        {
            int index = i;
            _buttons[i].OnClick.AddListener(() => tap(index));
        }
    }

    /// <summary>Every button "off", then <paramref name="open"/> "on" (none for -1).</summary>
    public void Show(int open)
    {
        for (int i = 0; i < _buttons.Count; i++) SetLook(i, i == open ? _on : _off);
    }

    void SetLook(int i, IReadOnlyList<Sprite?> looks)
    {
        if (i < looks.Count && looks[i] is { } look && _buttons[i].GetComponent<Image>() is { } image) image.Sprite = look;
    }
}
