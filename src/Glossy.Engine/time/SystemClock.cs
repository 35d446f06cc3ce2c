/*
 * Reads the machine's local time afresh each call, so two reads can differ.
 */
namespace Glossy.Engine;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
