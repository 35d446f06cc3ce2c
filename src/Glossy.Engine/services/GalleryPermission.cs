/*
 * The answers PhotoGallery gives about access to the album; on the desktop it returns only
 * Granted.
 */
namespace Glossy.Engine;

public enum GalleryPermission { Granted, Denied, ShouldAsk }
