using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>A panel whose behaviour lives with its own screen (the daily reward, the achievements): the pop-up
/// manager only gives its close button the close action.</summary>
public interface IClosablePanel
{
    /// <summary>The button that closes the panel.</summary>
    Button? CloseButton { get; }

    /// <summary>Adds <paramref name="closeBtn"/> to the close button's click event.</summary>
    void Initialize(Action closeBtn);
}
