using Solitaire.Platform.Device;
using Solitaire.Services;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>What the first start stores reaches the disk at once, so a first session that is killed keeps it.</summary>
public sealed class FirstRunStampsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"first-run-{Guid.NewGuid():N}");
    private readonly ServicesState _state;

    public FirstRunStampsTests() => _state = new ServicesState(_folder);

    public void Dispose()
    {
        _state.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_first_run_stamps_the_device_id_and_the_start_count_are_on_disk_before_any_save_at_quit()
    {
        SubSystems.EnsureCreated(_state.Engine);
        var stamp = _state.Engine.Prefs.GetString(SubSystems.RegisterTimeKey);
        var deviceId = _state.Engine.Prefs.GetString(DeviceInfo.UniqueIdKey);
        Assert.False(_state.Engine.Prefs.HasUnsavedChanges);
        // The write runs on a worker; it reaches the disk moments after the start.
        _state.Engine.Prefs.WaitForPendingWrites();

        // A killed process never saves; the next start reads what is on disk.
        _state.Restart(_folder);
        var bootstrap = SubSystems.EnsureCreated(_state.Engine);

        Assert.Equal(stamp, _state.Engine.Prefs.GetString(SubSystems.RegisterTimeKey));
        Assert.Equal(stamp, bootstrap.MandatoryData.Single(p => p.Key == "local_reg_time").Value);
        Assert.Equal(deviceId, bootstrap.MandatoryData.Single(p => p.Key == "uid").Value);
        Assert.Equal(2, _state.Engine.Prefs.GetInt(Statistics.Key_Total_App_Start, 0));
    }
}
