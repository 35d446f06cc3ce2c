/*
 * Picks the branch Image.PopulateMesh takes; Sliced without a border draws like Simple.
 */
namespace Glossy.Engine;

public enum ImageType { Simple, Sliced, Filled }
