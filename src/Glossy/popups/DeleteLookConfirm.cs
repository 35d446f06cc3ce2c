namespace Glossy.PopUps;

/// <summary>Asks before My looks removes a kept look.</summary>
public sealed class DeleteLookConfirm : ConfirmPopUp;
