namespace Glossy.Engine;

/// <summary>Something a routine can wait for. A routine yields null to wait one frame.</summary>
public interface IWait
{
    /// <summary>True once the routine may go on.</summary>
    bool IsDone { get; }
}
