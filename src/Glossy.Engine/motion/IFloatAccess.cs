namespace Glossy.Engine;

/// <summary>Reads and writes one float of something. A struct implementing it lets a tween drive any float
/// without a delegate or a closure: the tween keeps the struct and calls it directly.</summary>
public interface IFloatAccess
{
    float Get();
    void Set(float value);
}
