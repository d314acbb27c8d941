namespace Velmoria.Service;

/// <summary>Something a request can ask for. Every subclass is found and served by its name; one object serves all requests.</summary>
internal abstract class Operation
{
    public abstract string Name { get; }

    /// <summary>Returns the reply's "data" as JSON text, or throws a <see cref="Refusal"/>.</summary>
    public abstract Task<string> HandleAsync(Call call);
}
