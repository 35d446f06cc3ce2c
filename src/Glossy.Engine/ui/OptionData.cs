namespace Glossy.Engine;

/// <summary>One entry of a <see cref="Dropdown"/>.</summary>
public sealed record OptionData(string Text, Sprite? Image = null);
