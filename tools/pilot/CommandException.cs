namespace Velmoria.Pilot;

/// <summary>Why a command failed, in one line.</summary>
internal sealed class CommandException(string reason) : Exception(reason);
