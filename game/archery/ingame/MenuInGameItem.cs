namespace ZelPackage.Archery.Yol;

/// <summary>The in-game purchase buttons of a mode's play (arrows, the wind remover); its content is its template's.</summary>
public sealed class MenuInGameItem : MenuWithTween<MenuInGameItem>;
