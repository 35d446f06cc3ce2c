namespace Glossy;

/// <summary>One lockable item: its number (item index + 1) and whether it still has to be bought.</summary>
public class DiamondElementClass
{
    public int Index;
    public bool IsLocked = true;
}
