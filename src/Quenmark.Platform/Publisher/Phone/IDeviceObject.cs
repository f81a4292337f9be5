namespace Quenmark.Platform;

/// <summary>A class or object of the phone's operating system, reached by member name. Dispose it when done.</summary>
public interface IDeviceObject : IDisposable
{
    /// <summary>Calls a method. Objects of the system come back as <see cref="IDeviceObject"/>.</summary>
    T? Call<T>(string method, params object[] arguments);

    void Call(string method, params object[] arguments);

    T Field<T>(string name);
}
