namespace ZelPackage.Archery.Yol;

/// <summary>The 10-point tip the first draw opens as the sight enters the gold; its content is its template's, and the flow closes it with the aim.</summary>
public sealed class Menu10scoreTip : MenuImmediatly<Menu10scoreTip>;
