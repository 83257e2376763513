namespace NineMonths.Engine.Rendering;

/// <summary>A component on a camera's object that is told just before and just after that camera's pass is drawn.</summary>
public interface ICameraRenderHook
{
    /// <summary>Called just before the camera's pass is described; changes made here apply to this pass.</summary>
    void OnBeforeCameraRender(Camera camera);

    /// <summary>Called just after the camera's pass is described; changes made here apply from the next pass on.</summary>
    void OnAfterCameraRender(Camera camera);
}
