namespace Glossy;

/// <summary>Items of one category that share a price.</summary>
public class DiamondPriceElementsClass
{
    public int Price;
    public List<DiamondElementClass>? ElementsIndex;
}
