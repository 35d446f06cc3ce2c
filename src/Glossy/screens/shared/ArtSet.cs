namespace Glossy.Screens;

/// <summary>One of the art sets a window may want, by the scale its pictures are drawn at: its folder, whether it is
/// made there, and how to make it (on a worker; its folder, null when it could not be made).</summary>
public sealed record ArtSet(float Scale, string Root, Func<bool> IsMade, Func<IProgress<float>, CancellationToken, Task<string?>> Prepare);
