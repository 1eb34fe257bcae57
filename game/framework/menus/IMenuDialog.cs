namespace ZelPackage;

/// <summary>Marks a dialog: what a panel builds at run time goes below the open ones.</summary>
public interface IMenuDialog;
