namespace Velmoria.Service;

/// <summary>Sends a plain-text message to a player.</summary>
public interface IMailer
{
    Task SendAsync(string to, string subject, string text);
}
