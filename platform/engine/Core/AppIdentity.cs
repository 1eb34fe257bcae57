namespace Engine.Core;

/// <summary>
/// The program's names the engine needs and must not make up: the window's title, the name of
/// the user's data folder under XDG_DATA_HOME, and the environment variable that moves that folder.
/// </summary>
public sealed record AppIdentity(string Title, string DataFolderName, string DataDirVariable);
