namespace Glossy.PopUps;

/// <summary>Asks before going back one step and dropping that step's work.</summary>
public sealed class BackButtonConfirm : ConfirmPopUp;
