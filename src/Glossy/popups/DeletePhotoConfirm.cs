namespace Glossy.PopUps;

/// <summary>Asks before the gallery removes the magazine in view.</summary>
public sealed class DeletePhotoConfirm : ConfirmPopUp;
