namespace Engine.Config;

/// <summary>Hooks of an asset around storage: before it is written out and after it has been read in.</summary>
public interface IAssetCallbacks
{
    void OnBeforeSave();

    void OnAfterLoad();
}
