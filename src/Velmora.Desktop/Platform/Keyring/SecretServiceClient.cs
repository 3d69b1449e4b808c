using Tmds.DBus.Protocol;

namespace Velmora.Desktop.Platform.Keyring;

/// <summary>
/// A few calls of the desktop's Secret Service (the D-Bus API <c>org.freedesktop.secrets</c> that libsecret, GNOME Keyring
/// and KWallet speak), enough to keep one secret under a set of attributes in the default collection. Secrets travel
/// in the "plain" session: the bus is local to the user's login and the service keeps them encrypted at rest.
/// Every call waits at most <see cref="Timeout"/>; failures raise <see cref="SecretServiceException"/>, whose
/// message never holds a secret.
/// </summary>
internal sealed class SecretServiceClient : IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    private const string Service = "org.freedesktop.secrets";
    private const string ServicePath = "/org/freedesktop/secrets";
    private const string ServiceInterface = "org.freedesktop.Secret.Service";
    private const string CollectionInterface = "org.freedesktop.Secret.Collection";
    private const string ItemInterface = "org.freedesktop.Secret.Item";
    private const string NoPath = "/";

    private readonly DBusConnection _connection;
    private readonly string _session;
    private readonly string _collection;

    private SecretServiceClient(DBusConnection connection, string session, string collection)
    {
        _connection = connection;
        _session = session;
        _collection = collection;
    }

    /// <summary>
    /// Connects to the service on the bus at <paramref name="busAddress"/>; null when no bus, no service or no
    /// unlocked default collection is there (the caller then keeps secrets elsewhere).
    /// </summary>
    public static SecretServiceClient? TryConnect(string? busAddress)
    {
        if (string.IsNullOrEmpty(busAddress)) return null;
        DBusConnection? connection = null;
        try
        {
            connection = new DBusConnection(busAddress);
            var (session, collection) = Wait(() => OpenAsync(connection));
            if (collection != NoPath) return new SecretServiceClient(connection, session, collection);
        }
        catch (Exception e) when (e is SecretServiceException or ArgumentException)
        {
            // no usable bus at that address: the same as none
        }
        connection?.Dispose();
        return null;
    }

    /// <summary>The secret stored under exactly these attributes, as text; null when there is none.</summary>
    public string? Read(IReadOnlyDictionary<string, string> attributes) => Wait(async () =>
    {
        var (unlocked, _) = await SearchAsync(attributes).ConfigureAwait(false);
        if (unlocked.Length == 0) return null;
        return await GetSecretAsync(unlocked[0]).ConfigureAwait(false);
    });

    /// <summary>Stores <paramref name="secret"/> under the attributes, replacing what was stored under them.</summary>
    public void Store(string label, IReadOnlyDictionary<string, string> attributes, string secret) =>
        Wait(() => CreateItemAsync(label, attributes, secret));

    /// <summary>Deletes every item stored under the attributes.</summary>
    public void Delete(IReadOnlyDictionary<string, string> attributes) => Wait(async () =>
    {
        var (unlocked, locked) = await SearchAsync(attributes).ConfigureAwait(false);
        foreach (var item in unlocked.Concat(locked))
            await CallAsync(item, ItemInterface, "Delete", null, (ref MessageWriter _) => { }, ReadPath).ConfigureAwait(false);
        return true;
    });

    public void Dispose() => _connection.Dispose();

    private static async Task<(string Session, string Collection)> OpenAsync(DBusConnection connection)
    {
        await connection.ConnectAsync().ConfigureAwait(false);
        string session = await CallAsync(connection, ServicePath, ServiceInterface, "OpenSession", "sv",
            (ref MessageWriter writer) =>
            {
                writer.WriteString("plain");
                writer.WriteVariantString("");
            },
            (Message reply, object? _) =>
            {
                var reader = reply.GetBodyReader();
                reader.ReadVariantValue();
                return reader.ReadObjectPathAsString();
            }).ConfigureAwait(false);
        string collection = await CallAsync(connection, ServicePath, ServiceInterface, "ReadAlias", "s",
            (ref MessageWriter writer) => writer.WriteString("default"), ReadPath).ConfigureAwait(false);
        if (collection == NoPath) return (session, NoPath);
        // a locked keyring would want the user to type its password into a prompt; the game keeps its file then
        bool locked = await CallAsync(connection, collection, "org.freedesktop.DBus.Properties", "Get", "ss",
            (ref MessageWriter writer) =>
            {
                writer.WriteString(CollectionInterface);
                writer.WriteString("Locked");
            },
            (Message reply, object? _) => reply.GetBodyReader().ReadVariantValue().GetBool()).ConfigureAwait(false);
        return (session, locked ? NoPath : collection);
    }

    private Task<(string[] Unlocked, string[] Locked)> SearchAsync(IReadOnlyDictionary<string, string> attributes) =>
        CallAsync(ServicePath, ServiceInterface, "SearchItems", "a{ss}",
            (ref MessageWriter writer) => WriteAttributes(ref writer, attributes),
            (Message reply, object? _) =>
            {
                var reader = reply.GetBodyReader();
                var unlocked = reader.ReadArrayOfObjectPath().Select(p => p.ToString()).ToArray();
                var locked = reader.ReadArrayOfObjectPath().Select(p => p.ToString()).ToArray();
                return (unlocked, locked);
            });

    private Task<string?> GetSecretAsync(string item) =>
        CallAsync(ServicePath, ServiceInterface, "GetSecrets", "aoo",
            (ref MessageWriter writer) =>
            {
                writer.WriteArray(new[] { new ObjectPath(item) });
                writer.WriteObjectPath(_session);
            },
            (Message reply, object? _) =>
            {
                var reader = reply.GetBodyReader();
                var end = reader.ReadDictionaryStart();
                while (reader.HasNext(end))
                {
                    reader.AlignStruct();
                    reader.ReadObjectPath();
                    reader.AlignStruct();
                    reader.ReadObjectPath();
                    reader.ReadArrayOfByte();
                    byte[] value = reader.ReadArrayOfByte();
                    reader.ReadString();
                    return System.Text.Encoding.UTF8.GetString(value);
                }
                return (string?)null;
            });

    private async Task<bool> CreateItemAsync(string label, IReadOnlyDictionary<string, string> attributes, string secret)
    {
        string prompt = await CallAsync(_collection, CollectionInterface, "CreateItem", "a{sv}(oayays)b",
            (ref MessageWriter writer) =>
            {
                var properties = writer.WriteDictionaryStart();
                writer.WriteDictionaryEntryStart();
                writer.WriteString("org.freedesktop.Secret.Item.Label");
                writer.WriteVariantString(label);
                writer.WriteDictionaryEntryStart();
                writer.WriteString("org.freedesktop.Secret.Item.Attributes");
                writer.WriteSignature("a{ss}");
                WriteAttributes(ref writer, attributes);
                writer.WriteDictionaryEnd(properties);

                writer.WriteStructureStart();
                writer.WriteObjectPath(_session);
                writer.WriteArray(Array.Empty<byte>());
                writer.WriteArray(System.Text.Encoding.UTF8.GetBytes(secret));
                writer.WriteString("text/plain; charset=utf8");
                writer.WriteBool(true);
            },
            (Message reply, object? _) =>
            {
                var reader = reply.GetBodyReader();
                reader.ReadObjectPath();
                return reader.ReadObjectPathAsString();
            }).ConfigureAwait(false);
        // a prompt means the collection is locked and wants the user; a game cannot answer it
        if (prompt != NoPath) throw new SecretServiceException("the keyring is locked");
        return true;
    }

    private static void WriteAttributes(ref MessageWriter writer, IReadOnlyDictionary<string, string> attributes)
    {
        var start = writer.WriteDictionaryStart();
        foreach (var (name, value) in attributes)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(name);
            writer.WriteString(value);
        }
        writer.WriteDictionaryEnd(start);
    }

    private static string ReadPath(Message reply, object? state) => reply.GetBodyReader().ReadObjectPathAsString();

    private delegate void BodyWriter(ref MessageWriter writer);

    private Task<T> CallAsync<T>(string path, string @interface, string member, string? signature, BodyWriter body,
        MessageValueReader<T> read) => CallAsync(_connection, path, @interface, member, signature, body, read);

    private static Task<T> CallAsync<T>(DBusConnection connection, string path, string @interface, string member,
        string? signature, BodyWriter body, MessageValueReader<T> read)
    {
        var writer = connection.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(destination: Service, path: path, @interface: @interface, member: member, signature: signature);
            body(ref writer);
            return connection.CallMethodAsync(writer.CreateMessage(), read);
        }
        finally
        {
            writer.Dispose();
        }
    }

    // The game's credential calls are synchronous; the bus is local, so a short wait off the main thread's context is fine.
    private static T Wait<T>(Func<Task<T>> call)
    {
        try
        {
            var task = Task.Run(call);
            if (!task.Wait(Timeout)) throw new SecretServiceException("the keyring did not answer in time");
            return task.Result;
        }
        catch (AggregateException e)
        {
            // whatever went wrong on the bus, the game only needs to know that the keyring is not to be used
            throw e.InnerException is SecretServiceException own ? own : new SecretServiceException(Describe(e.InnerException));
        }
    }

    // D-Bus error names say what went wrong without echoing what was sent
    private static string Describe(Exception? e) => e is DBusErrorReplyException reply ? reply.ErrorName : e?.GetType().Name ?? "unknown";
}
