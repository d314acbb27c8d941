/*
 * Builds one message per call and sends it over an SMTP connection opened just for it. The
 * settings give the server, the sender and an optional user, while the password comes from an
 * environment variable. A failure at any step reaches the caller as an exception.
 */
using System.Net;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Velmoria.Service;

/// <summary>Mails through the operator's SMTP server, encrypted unless that runs on this very machine.</summary>
internal sealed class SmtpMailer(MailSettings settings) : IMailer
{
    private const string PasswordVariable = "VELMORIA_SMTP_PASSWORD";
    private const int ImplicitTlsPort = 465;

    // Shorter than the game's wait for an answer, or its retry would send a second message.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    private bool IsLocal => settings.Host == "localhost" || (IPAddress.TryParse(settings.Host, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>
    /// The port is checked first, so 465 means TLS from the start even on localhost. StartTls
    /// fails, rather than going on in plain text, if the server does not offer it.
    /// </summary>
    private SecureSocketOptions Security =>
        settings.Port == ImplicitTlsPort ? SecureSocketOptions.SslOnConnect
        : IsLocal ? SecureSocketOptions.None
        : SecureSocketOptions.StartTls;

    public async Task SendAsync(string to, string subject, string text)
    {
        using var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(settings.From));
        message.To.Add(new MailboxAddress("", to));
        message.Subject = subject;
        message.Body = new TextPart("plain") { Text = text };

        // One budget for all the steps: when connecting takes 5 seconds, 3 are left for the rest.
        using var deadline = new CancellationTokenSource(Patience);
        using var smtp = new SmtpClient();
        await smtp.ConnectAsync(settings.Host, settings.Port, Security, deadline.Token);
        if (settings.User is { } user)
        {
            await smtp.AuthenticateAsync(user, Environment.GetEnvironmentVariable(PasswordVariable) ?? "", deadline.Token);
        }

        await smtp.SendAsync(message, deadline.Token);
        await smtp.DisconnectAsync(quit: true, deadline.Token);
    }
}
