/*
 * Lets link opening be swapped: SystemLinkOpener starts a program, RecordingLinkOpener only keeps
 * the address.
 */
namespace Glossy.Engine;

public interface ILinkOpener
{
    bool Open(Uri uri);
}
