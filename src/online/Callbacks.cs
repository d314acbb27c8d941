namespace Velmoria.Online;

/// <summary>Receives the whole reply as JSON text. Its "data" holds the result, and a script's own result is "response" in there.</summary>
public delegate void SuccessCallback(string json);

/// <summary>Receives the status, one of the <see cref="Reason"/> codes and a sentence for the log.</summary>
public delegate void FailureCallback(int status, int reasonCode, string error);
