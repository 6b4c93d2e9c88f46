namespace Tarko;

/// <summary>What a panel must be able to do to be a window of the <see cref="WindowsManager"/>.</summary>
public interface IWindowMotor
{
    void Show(Action? onComplete);

    void Hide(Action? onComplete);

    /// <summary>The window above this one is closing.</summary>
    void UpdateWindow();

    bool IsDestroyAfterClose();

    bool DontDestoyOnLoadNewScene();

    Action? onConfirmButton { get; set; }

    Action? onCloseButton { get; set; }

    Action? onWindowMotorShown { get; set; }

    Action? onWindowMotorHidden { get; set; }
}
