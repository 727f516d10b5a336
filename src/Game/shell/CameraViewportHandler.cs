using GlowStory.Platform;

/// Keeps exactly sceneWidth world units across the screen width at any aspect ratio.
public sealed class CameraViewportHandler : Component
{
    public float sceneWidth = 10f;
    public Camera? _camera;

    protected override void Awake() => _camera ??= GetComponent<Camera>();

    protected override void Update()
    {
        if (_camera != null) _camera.orthographicSize = sceneWidth / Screen.width * 0.5f * Screen.height;
    }
}
